using FW;

namespace Game.Tests.Framework;

public sealed class GameDataTest
{
    [Fact]
    public void TheStoreReadsWhatWasSavedAndDefaultValueOtherwise()
    {
        IGameDataManage store = new GameDataBase();
        store.init();
        var key = "key-" + Guid.NewGuid();

        Assert.Equal("default_value", store.LoadData(key));
        store.SaveData(key, "saved");
        Assert.Equal("saved", store.LoadData(key));
    }

    [Fact]
    public void ThePhoneStoreWithoutItsClassStoresNothingAndReadsEmpty()
    {
        var store = new GameDataAndroid();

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
