namespace FW;

/// <summary>
/// The device key-value store over static methods of a phone-side class, called with the activity first.
/// Nothing creates one; without its class it stores nothing and reads the empty string.
/// </summary>
public class GameDataAndroid : IGameDataManage
{
    /// <summary>The app's activity, passed as the first argument of every call.</summary>
    public object? currentActivity;

    /// <summary>The phone-side class: calls its static method of the given name with the given arguments.</summary>
    public Func<string, object?[], object?>? pluginClass;

    public void init() { }

    public void SaveData(string key, string value) =>
        pluginClass?.Invoke("saveStringToFile", [currentActivity, key, value]);

    public string LoadData(string key) =>
        pluginClass is null ? "" : pluginClass("getStringFromFile", [currentActivity, key]) as string ?? "";
}
