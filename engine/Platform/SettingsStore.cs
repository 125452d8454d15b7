using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// Layered settings with dotted keys ("window.width"): each layer added overrides the ones before it —
/// the defaults file shipped with the game, the user file in the data folder, then the command line.
/// Values are kept as text and parsed by the typed getters; a value that does not parse is reported
/// (naming its layer and key) and the next lower layer's value is used instead. Keys whose last part
/// ends in Key, Token, Secret or Password are secrets and are never shown by <see cref="Describe"/>.
/// </summary>
public sealed class SettingsStore
{
    private const string CommandLineLayer = "command line";
    private static readonly string[] SecretEndings = ["key", "token", "secret", "password"];

    private readonly List<(string Source, Dictionary<string, string> Values)> _layers = [];
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>A store reporting bad files and values to <paramref name="log"/>.</summary>
    public SettingsStore(Action<string>? log = null) => Log = log;

    /// <summary>Where bad files and values are reported.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>Every key set in any layer, sorted.</summary>
    public IEnumerable<string> Keys =>
        _layers.SelectMany(l => l.Values.Keys).Distinct().Order(StringComparer.Ordinal);

    /// <summary>
    /// Adds a JSON file as a new top layer. Nested objects give dotted keys ({"window": {"width": 1280}}
    /// is "window.width"); numbers, texts and true/false are values, null leaves the key to lower layers.
    /// A missing file adds nothing (reported only when <paramref name="required"/>); a broken file is
    /// reported and ignored as a whole; a value of the wrong shape is reported and skipped.
    /// Returns true when the file was read.
    /// </summary>
    public bool AddFile(string path, bool required = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            if (required)
            {
                Report($"settings file {path} is missing");
            }
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"settings file {path} cannot be read ({e.Message}); using the other settings");
            return false;
        }
        return AddJson(path, json);
    }

    /// <summary>Adds settings JSON as a new top layer named <paramref name="source"/> (see <see cref="AddFile"/>).</summary>
    public bool AddJson(string source, string json)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(json);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(
                json,
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
            );
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Report($"settings file {source} is not a JSON object; using the other settings");
                return false;
            }
            Flatten(source, document.RootElement, "", values);
        }
        catch (JsonException e)
        {
            Report($"settings file {source} is broken ({e.Message}); using the other settings");
            return false;
        }
        _layers.Add((source, values));
        return true;
    }

    /// <summary>
    /// Takes "--set key=value" (and "--set=key=value") pairs into the command-line layer, and returns
    /// the arguments it does not know for the host to read.
    /// </summary>
    public IReadOnlyList<string> AddCommandLine(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var rest = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            string? pair = null;
            if (args[i] == "--set")
            {
                if (i + 1 >= args.Count)
                {
                    Report("--set needs key=value after it");
                    continue;
                }
                pair = args[++i];
            }
            else if (args[i].StartsWith("--set=", StringComparison.Ordinal))
            {
                pair = args[i]["--set=".Length..];
            }
            if (pair is null)
            {
                rest.Add(args[i]);
                continue;
            }
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0)
            {
                Report($"--set {(IsSecret(pair) ? "<redacted>" : pair)}: expected key=value");
                continue;
            }
            SetOverride(pair[..eq].Trim(), pair[(eq + 1)..]);
        }
        return rest;
    }

    /// <summary>Sets a value in the command-line layer (the host passes its own flags through this).</summary>
    public void SetOverride(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_layers.Count == 0 || _layers[^1].Source != CommandLineLayer)
        {
            _layers.Add((CommandLineLayer, new Dictionary<string, string>(StringComparer.Ordinal)));
        }
        _layers[^1].Values[key] = value;
    }

    /// <summary>True when any layer sets <paramref name="key"/>.</summary>
    public bool Has(string key) => _layers.Any(l => l.Values.ContainsKey(key));

    /// <summary>The top layer's text for <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public string GetString(string key, string fallback = "") => Get(key, fallback, "text", v => (true, v));

    /// <summary>The whole number for <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public int GetInt(string key, int fallback = 0) =>
        Get(key, fallback, "whole number",
            v => int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? (true, i) : (false, 0));

    /// <summary>The number for <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public float GetFloat(string key, float fallback = 0f) =>
        Get(key, fallback, "number",
            v => float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
                ? (true, f)
                : (false, 0f));

    /// <summary>true/false (also 1/0, yes/no, on/off) for <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public bool GetBool(string key, bool fallback = false) =>
        Get(key, fallback, "true or false",
            v => v.Trim().ToLowerInvariant() switch
            {
                "true" or "1" or "yes" or "on" => (true, true),
                "false" or "0" or "no" or "off" => (true, false),
                _ => (false, false),
            });

    /// <summary>True for keys whose values must never be shown (their last part ends in Key, Token, Secret or Password).</summary>
    public static bool IsSecret(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var last = key[(key.LastIndexOf('.') + 1)..];
        return SecretEndings.Any(e => last.EndsWith(e, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The value of <paramref name="key"/> as it may be shown: "&lt;redacted&gt;" for secrets that are set.</summary>
    public string Redacted(string key)
    {
        var value = GetString(key);
        return IsSecret(key) && Has(key) ? "<redacted>" : value;
    }

    /// <summary>Every setting as "key = value  (layer)", one a line, sorted; secrets redacted.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        foreach (var key in Keys)
        {
            var source = _layers.Last(l => l.Values.ContainsKey(key)).Source;
            text.Append(key).Append(" = ").Append(Redacted(key)).Append("  (").Append(source).Append(')').Append('\n');
        }
        return text.ToString();
    }

    private T Get<T>(string key, T fallback, string what, Func<string, (bool Ok, T Value)> parse)
    {
        for (var i = _layers.Count - 1; i >= 0; i--)
        {
            var (source, values) = _layers[i];
            if (!values.TryGetValue(key, out var text))
            {
                continue;
            }
            var (ok, value) = parse(text);
            if (ok)
            {
                return value;
            }
            if (_reported.Add(source + "\n" + key))
            {
                var shown = IsSecret(key) ? "<redacted>" : "\"" + text + "\"";
                Report($"setting {key} = {shown} in {source} is not a {what}; using the value below it");
            }
        }
        return fallback;
    }

    private void Flatten(string source, JsonElement e, string prefix, Dictionary<string, string> values)
    {
        foreach (var p in e.EnumerateObject())
        {
            var key = prefix.Length == 0 ? p.Name : prefix + "." + p.Name;
            switch (p.Value.ValueKind)
            {
                case JsonValueKind.Object:
                    Flatten(source, p.Value, key, values);
                    break;
                case JsonValueKind.String:
                    values[key] = p.Value.GetString()!;
                    break;
                case JsonValueKind.Number:
                    values[key] = p.Value.GetRawText();
                    break;
                case JsonValueKind.True:
                    values[key] = "true";
                    break;
                case JsonValueKind.False:
                    values[key] = "false";
                    break;
                case JsonValueKind.Null:
                    break;
                default:
                    Report($"settings file {source}: {key} must be a text, number or true/false; ignored");
                    break;
            }
        }
    }

    private void Report(string line) => Log?.Invoke(line);
}
