namespace Engine.Runtime;

/// <summary>The engine log and error log. Hosts attach sinks (console, file); tests read <see cref="Recent"/>.</summary>
public sealed class EngineLog
{
    private const int RecentLimit = 2000;
    private readonly Queue<LogLine> _recent = new();

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public event Action<LogLine>? LineWritten;

    /// <summary>The last lines written (at most 2000), oldest first.</summary>
    public IReadOnlyCollection<LogLine> Recent => _recent;

    /// <summary>Writes a line to the log.</summary>
    public void Info(string text) => Write(new LogLine(LogLevel.Info, text));

    /// <summary>Writes a line to the error log.</summary>
    public void Error(string text) => Write(new LogLine(LogLevel.Error, text));

    /// <summary>True when a line containing <paramref name="fragment"/> was written.</summary>
    public bool Contains(string fragment) => _recent.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Number of lines containing <paramref name="fragment"/>.</summary>
    public int Count(string fragment) => _recent.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    private void Write(LogLine line)
    {
        lock (_recent)
        {
            _recent.Enqueue(line);
            while (_recent.Count > RecentLimit)
            {
                _recent.Dequeue();
            }
        }
        LineWritten?.Invoke(line);
    }
}

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Error,
}

/// <summary>One line of the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);
