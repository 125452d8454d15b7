using Engine.Runtime;

namespace Desktop;

/// <summary>Copies every engine log line to the console and to "game.log" in the data folder.</summary>
public sealed class LogSinks : IDisposable
{
    private readonly EngineLog _log;
    private readonly StreamWriter? _file;
    private readonly Lock _gate = new();

    /// <summary>Attaches to <paramref name="log"/>; if the file cannot be opened the console still gets every line.</summary>
    public LogSinks(EngineLog log, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _log.LineWritten += Write;
        try
        {
            Directory.CreateDirectory(dataFolder);
            FilePath = Path.Combine(dataFolder, "game.log");
            _file = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            FilePath = null;
            Console.Error.WriteLine($"log: cannot write game.log in {dataFolder}: {e.Message}");
        }
    }

    /// <summary>The log file, or null when it could not be opened.</summary>
    public string? FilePath { get; }

    private void Write(LogLine line)
    {
        var text = line.Level == LogLevel.Error ? "[error] " + line.Text : line.Text;
        if (line.Level == LogLevel.Error)
        {
            Console.Error.WriteLine(text);
        }
        else
        {
            Console.Out.WriteLine(text);
        }
        lock (_gate)
        {
            _file?.WriteLine(text);
        }
    }

    public void Dispose()
    {
        _log.LineWritten -= Write;
        lock (_gate)
        {
            _file?.Dispose();
        }
    }
}
