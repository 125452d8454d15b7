/*
 * Checks two save-data stores: GameDataBase, which keeps values in Preferences, and
 * GameDataAndroid, which passes them to a plugin delegate. Each test gets its own folder with a
 * new GUID in the name. The static preferences point at it during the test and are cleared before
 * the folder is deleted.
 */
using Engine.Storage;
using FW;

namespace Game.Tests.Framework;

public sealed class GameDataTest : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gamedata-" + Guid.NewGuid().ToString("N"));

    public GameDataTest()
    {
        Directory.CreateDirectory(_folder);
        GameDataBase.preferences = new Preferences(_folder);
    }

    public void Dispose()
    {
        GameDataBase.preferences = null;
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TheStoreReadsWhatWasSavedAndDefaultValueOtherwise()
    {
        IGameDataManage store = new GameDataBase();
        store.init();

        Assert.Equal("default_value", store.LoadData("pxwtrkdata.txt"));
        store.SaveData("pxwtrkdata.txt", "saved");
        Assert.Equal("saved", store.LoadData("pxwtrkdata.txt"));
        // A second Preferences over the same folder reads the value back, so SaveData has written
        // it to disk and not only to memory.
        Assert.Equal("saved", new Preferences(_folder).GetString("pxwtrkdata.txt"));
    }

    [Fact]
    public void ThePhoneStoreWithoutItsClassStoresNothingAndReadsEmpty()
    {
        var store = new GameDataAndroid();

        // With no pluginClass set, saving does nothing and loading gives an empty string, unlike
        // the base store's default_value.
        store.SaveData("k", "v");

        Assert.Equal("", store.LoadData("k"));
    }

    [Fact]
    public void ThePhoneStoreCallsItsClassWithTheActivityFirst()
    {
        var activity = new object();
        var calls = new List<(string method, object?[] args)>();
        var store = new GameDataAndroid
        {
            currentActivity = activity,
            pluginClass = (method, args) =>
            {
                calls.Add((method, args));
                return method == "getStringFromFile" ? "stored" : null;
            },
        };

        store.SaveData("k", "v");
        var read = store.LoadData("k");

        Assert.Equal("stored", read);
        Assert.Equal("saveStringToFile", calls[0].method);
        Assert.Equal([activity, "k", "v"], calls[0].args);
        Assert.Equal("getStringFromFile", calls[1].method);
        Assert.Equal([activity, "k"], calls[1].args);
    }
}
