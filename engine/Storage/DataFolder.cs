namespace Engine.Storage;

/// <summary>Where the game keeps its saves and preferences.</summary>
public static class DataFolder
{
    /// <summary>
    /// The data folder: <paramref name="overridePath"/> when given, else $XDG_DATA_HOME/&lt;gameId&gt; (when
    /// that is an absolute path), else ~/.local/share/&lt;gameId&gt;. The folder is created.
    /// </summary>
    public static string Resolve(string gameId, string? overridePath = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(gameId);
        if (gameId.IndexOfAny(['/', '\\']) >= 0 || gameId is "." or "..")
        {
            throw new ArgumentException($"game id \"{gameId}\" must be a plain folder name", nameof(gameId));
        }
        string folder;
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            folder = Path.GetFullPath(overridePath);
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var baseFolder = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            folder = Path.Combine(baseFolder, gameId);
        }
        Directory.CreateDirectory(folder);
        return folder;
    }
}
