using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Storage;

/// <summary>
/// Stored key-value preferences (texts and whole numbers) in "preferences.json" of the data folder.
/// Reading never throws: a file that cannot be read is moved aside (logged) and the store starts
/// empty. Every change is written at once (atomically) unless <see cref="AutoSave"/> is off.
/// </summary>
public sealed class Preferences
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Action<string>? _log;

    // When a broken file could not be moved aside, never write over it.
    private bool _blocked;

    /// <summary>Loads the preferences of <paramref name="dataFolder"/>, reporting problems to <paramref name="log"/>.</summary>
    public Preferences(string dataFolder, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        Path = System.IO.Path.Combine(dataFolder, FileName);
        _log = log;
        Load();
    }

    /// <summary>The file's full path.</summary>
    public string Path { get; }

    /// <summary>Write after every change (the default); otherwise only <see cref="Save"/> writes.</summary>
    public bool AutoSave { get; set; } = true;

    /// <summary>True when <paramref name="key"/> holds a value.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="fallback"/> when there is none or it is a number.</summary>
    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    /// <summary>The number under <paramref name="key"/>, or <paramref name="fallback"/> when there is none or it is a text.</summary>
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    /// <summary>Stores a text.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
        Changed();
    }

    /// <summary>Stores a whole number.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        Changed();
    }

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            Changed();
        }
    }

    /// <summary>Writes the file; returns false (logged) when it cannot be written, the old file then stays.</summary>
    public bool Save()
    {
        if (_blocked)
        {
            _log?.Invoke($"preferences not saved: {Path} could not be moved aside and is kept as it is");
            return false;
        }
        var o = new JsonObject();
        foreach (var (key, value) in _values)
        {
            o[key] = value is int i ? JsonValue.Create(i) : JsonValue.Create((string)value);
        }
        try
        {
            AtomicFile.WriteAllText(Path, o.ToJsonString(WriteOptions));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"preferences not saved to {Path}: {e.Message}");
            return false;
        }
    }

    private void Changed()
    {
        if (AutoSave)
        {
            Save();
        }
    }

    private void Load()
    {
        string text;
        try
        {
            if (!File.Exists(Path))
            {
                return;
            }
            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _blocked = true;
            _log?.Invoke($"preferences {Path} cannot be read ({e.Message}); starting empty and leaving the file alone");
            return;
        }
        try
        {
            if (JsonNode.Parse(text) is not JsonObject o)
            {
                throw new JsonException("the file is not a JSON object");
            }
            foreach (var (key, node) in o)
            {
                _values[key] = node switch
                {
                    JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
                    JsonValue v when v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i) => i,
                    _ => throw new JsonException($"\"{key}\" is neither a text nor a whole number"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _values.Clear();
            var moved = AtomicFile.MoveAside(Path);
            _blocked = moved is null;
            _log?.Invoke(
                moved is null
                    ? $"preferences {Path} are unreadable ({e.Message}) and could not be moved aside; starting empty"
                    : $"preferences {Path} are unreadable ({e.Message}); moved to {moved}, starting empty"
            );
        }
    }
}
