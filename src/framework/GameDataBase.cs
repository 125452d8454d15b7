namespace FW;

/// <summary>
/// The device key-value store over the engine's stored preferences. A key never saved reads "default_value".
/// </summary>
public class GameDataBase : IGameDataManage
{
    private const string Missing = "default_value";

    // Until the host installs the preferences, values live for the run only.
    private static readonly Dictionary<string, string> MemoryPreferences = [];

    /// <summary>Reads a stored string, or the given default when the key has none. The host points it at the preferences.</summary>
    public static Func<string, string, string> getString = static (key, fallback) =>
        MemoryPreferences.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>Stores a string under a key. The host points it at the preferences.</summary>
    public static Action<string, string> setString = static (key, value) => MemoryPreferences[key] = value;

    public void init() { }

    public void SaveData(string key, string value) => setString(key, value);

    public string LoadData(string key) => getString(key, Missing);
}
