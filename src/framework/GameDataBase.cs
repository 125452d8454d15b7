using Engine.Runtime;
using Engine.Storage;

namespace FW;

/// <summary>
/// The device key-value store over the engine's stored preferences. A key never saved reads "default_value".
/// </summary>
public class GameDataBase : IGameDataManage
{
    private const string Missing = "default_value";

    /// <summary>
    /// The stored preferences in use. The host installs the one shared store; when none is installed, the
    /// first use opens the preferences of the data folder.
    /// </summary>
    public static Preferences? preferences;

    public void init() { }

    public void SaveData(string key, string value) => Store().SetString(key, value);

    public string LoadData(string key) => Store().GetString(key, Missing);

    private static Preferences Store()
    {
        if (preferences is null)
        {
            var runtime = EngineRuntime.Current;
            var folder = runtime?.PersistentDataPath ?? Path.Combine(Path.GetTempPath(), "puzzlegame-data");
            preferences = new Preferences(folder, runtime is null ? null : runtime.Log.Error);
        }
        return preferences;
    }
}
