namespace Tools;

/// <summary>Finds the content project's folder, the default data folder of the exports.</summary>
public static class DataFolders
{
    /// <summary>The folder holding content/Content.csproj above the working folder or the program, or null.</summary>
    public static string? FindContentFolder()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Content.csproj")))
                {
                    return dir.FullName;
                }
                if (File.Exists(Path.Combine(dir.FullName, "content", "Content.csproj")))
                {
                    return Path.Combine(dir.FullName, "content");
                }
            }
        }
        return null;
    }
}
