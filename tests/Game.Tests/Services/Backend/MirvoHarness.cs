using System.Diagnostics;
using System.Text.Json.Nodes;
using Engine.Net;
using Engine.Runtime;
using Engine.Scene;
using FW;
using mirvo;

namespace Game.Tests.Services.Backend;

/// <summary>A headless runtime with the backend client on "mirvosdk", its statics reset and its messages captured.</summary>
internal sealed class MirvoHarness : IDisposable
{
    public const string PackageId = "100";
    public const string Key = "0123456789abcdef0123456789abcdef";

    public MirvoHarness(string baseAddress, IHttpTransport transport, string key = Key, string packageId = PackageId)
    {
        Mirvo.resetstatics();
        FC.showlog = null;
        MirvoConfig.BaseAddress = baseAddress;
        MirvoConfig.PackageId = packageId;
        MirvoConfig.SigningKey = key;
        MirvoConfig.GameVersion = "1.2.3";
        MirvoConfig.Transport = transport;
        MirvoConfig.Store = Store;
        MirvoConfig.ShowMessage = Messages.Add;
        Runtime = new EngineRuntime();
        Service = new SceneObject("mirvosdk");
        Client = Service.AddComponent<Mirvo>();
    }

    public EngineRuntime Runtime { get; }

    public SceneObject Service { get; }

    public Mirvo Client { get; }

    public MirvoMemoryStore Store { get; } = new();

    public List<string> Messages { get; } = [];

    /// <summary>Every callback as (code, reply), in order.</summary>
    public List<(int Code, JsonObject? Reply)> Replies { get; } = [];

    public void Record(int code, JsonObject? reply) => Replies.Add((code, reply));

    /// <summary>Runs 1/60 s frames until <paramref name="condition"/> holds; real HTTP answers on another thread, so real time is bounded too.</summary>
    public void RunUntil(string what, Func<bool> condition, double realSeconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds)
            {
                Assert.Fail("timed out waiting for " + what);
            }
            Runtime.Tick(1 / 60.0);
            Thread.Sleep(TimeSpan.FromMilliseconds(2));
        }
    }

    /// <summary>Runs frames until the engine clock has reached <paramref name="seconds"/>.</summary>
    public void RunClockTo(double seconds)
    {
        while (Runtime.Time.FrameClock < seconds)
        {
            Runtime.Tick(1 / 60.0);
        }
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(1 / 60.0);
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Mirvo.resetstatics();
        MirvoConfig.ShowMessage = null;
        MirvoConfig.Store = new MirvoMemoryStore();
    }

    /// <summary>The query pairs of <paramref name="query"/> ("?a=1&amp;b=2"), unescaped, in order.</summary>
    public static List<(string Key, string Value)> Pairs(string query) =>
        query
            .TrimStart('?')
            .Split('&')
            .Select(p => p.Split('=', 2))
            .Select(kv => (kv[0], Uri.UnescapeDataString(kv.Length > 1 ? kv[1] : "")))
            .ToList();
}
