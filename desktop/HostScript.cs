using System.Globalization;

namespace Desktop;

/// <summary>
/// A test script for the host, one command a line: <c>wait SECONDS</c>, <c>frames N</c>, <c>down X Y</c>,
/// <c>move X Y</c>, <c>up X Y</c>, <c>click NAME</c>, <c>until NAME [SECONDS]</c> (frames until an active
/// object of that name exists, at most SECONDS of wall time, 60 by default), <c>rightclick X Y</c>, <c>screenshot FILE</c>, <c>quit</c>.
/// Points are window pixels from the top-left, as a screenshot reads; blank lines and lines starting
/// with '#' are skipped.
/// </summary>
public sealed class HostScript
{
    private HostScript(IReadOnlyList<ScriptCommand> commands) => Commands = commands;

    /// <summary>The commands in order.</summary>
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Parses a script; a bad line throws <see cref="FormatException"/> with its number.</summary>
    public static HostScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var verb = space < 0 ? line : line[..space];
            var rest = space < 0 ? "" : line[(space + 1)..].Trim();
            var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                commands.Add(
                    verb switch
                    {
                        "wait" => new ScriptCommand(ScriptVerb.Wait, n + 1) { Seconds = Number(parts, 0, 1) },
                        "frames" => new ScriptCommand(ScriptVerb.Frames, n + 1) { Count = Count(parts) },
                        "down" => Point(ScriptVerb.Down, n + 1, parts),
                        "move" => Point(ScriptVerb.Move, n + 1, parts),
                        "up" => Point(ScriptVerb.Up, n + 1, parts),
                        "rightclick" => Point(ScriptVerb.RightClick, n + 1, parts),
                        "click" when rest.Length > 0 => new ScriptCommand(ScriptVerb.Click, n + 1) { Argument = rest },
                        "until" when parts.Length is 1 or 2 => Until(n + 1, parts),
                        "screenshot" when rest.Length > 0 => new ScriptCommand(ScriptVerb.Screenshot, n + 1) { Argument = rest },
                        "quit" => new ScriptCommand(ScriptVerb.Quit, n + 1),
                        _ => throw new FormatException($"unknown command \"{line}\""),
                    }
                );
            }
            catch (FormatException e)
            {
                throw new FormatException($"script line {n + 1}: {e.Message}", e);
            }
        }
        return new HostScript(commands);
    }

    private static ScriptCommand Until(int line, string[] parts) =>
        new(ScriptVerb.Until, line) { Argument = parts[0], Seconds = parts.Length == 2 ? Number(parts[1..], 0, 1) : 60 };

    private static ScriptCommand Point(ScriptVerb verb, int line, string[] parts) =>
        new(verb, line) { X = Number(parts, 0, 2), Y = Number(parts, 1, 2) };

    private static float Number(string[] parts, int index, int expected)
    {
        if (parts.Length != expected)
        {
            throw new FormatException($"expected {expected} number(s)");
        }
        return float.TryParse(parts[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= 0
            ? v
            : throw new FormatException($"\"{parts[index]}\" is not a number of 0 or more");
    }

    private static int Count(string[] parts) =>
        parts.Length == 1 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
            ? n
            : throw new FormatException("expected a whole number of frames");
}
