namespace Engine.Testing;

/// <summary>Where the repository's own files are, found from the running program's folder.</summary>
public static class RepositoryPaths
{
    /// <summary>The folder holding PuzzleGame.slnx.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The baked asset packages (one folder per package), written by the content baker.</summary>
    public static string PackageRoot => Path.Combine(Root, "build", "assets", "Packages");

    /// <summary>The baked built-in resources.</summary>
    public static string BuiltinRoot => Path.Combine(Root, "build", "assets", "Builtin");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PuzzleGame.slnx")))
            {
                return dir.FullName;
            }
        }
        return Directory.GetCurrentDirectory();
    }
}
