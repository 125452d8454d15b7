using Engine.StandIns;
using Engine.Storage;
using Engine.Testing;

namespace Engine.Tests.StandIns;

public sealed class StandInOverlayTest : IDisposable
{
    /// <summary>
    /// The random suffix gives each test instance its own folder, so stored accounts can't leak
    /// between tests.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "standin-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host = new();

    public StandInOverlayTest() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // The host goes first, so it is shut down before the folder is removed.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void An_overlay_takes_the_pointer_and_its_buttons_still_work_by_pointer_and_by_name()
    {
        var presses = new List<string>();
        var overlay = StandInOverlay.Show(_host.Runtime, "Sheet", "t", "b");
        overlay.AddButton("One", "1", () => presses.Add("one"));
        overlay.AddButton("Two", "2", () => presses.Add("two"));

        _host.Click("Two");
        Assert.True(overlay.Press("One"));
        Assert.False(overlay.Press("Three"));

        Assert.Equal(["two", "one"], presses);
        Assert.True(_host.Runtime.Input.Blocked);
    }

    [Fact]
    public void The_pointer_comes_back_only_when_the_last_overlay_closes()
    {
        var first = StandInOverlay.Show(_host.Runtime, "First", "", "");
        var second = StandInOverlay.Show(_host.Runtime, "Second", "", "");
        var closed = 0;
        first.Closed += () => closed++;

        first.Close();
        // The repeated Close must count for nothing: it may neither release the pointer that
        // second still holds nor raise Closed again.
        first.Close();
        Assert.True(_host.Runtime.Input.Blocked);
        second.Close();

        Assert.False(_host.Runtime.Input.Blocked);
        Assert.Equal(1, closed);
        Assert.False(first.Press("any"));
    }

    [Fact]
    public void The_local_account_keeps_its_union_id_across_runs()
    {
        var first = new GamePlatformStandIn(_host.Runtime, new Preferences(_folder));
        var id = first.UnionId;
        PlatformAccountResult? answer = null;
        first.LoginWithScopes(["public_profile"], r => answer = r);
        _host.RunFrames(1);

        // A fresh Preferences reads the folder again, so the id has to come from disk and not from
        // memory.
        var again = new GamePlatformStandIn(_host.Runtime, new Preferences(_folder));
        PlatformAccountResult? cached = null;
        again.GetCurrentAccount(r => cached = r);
        // Even a known account is not delivered inside the call; the callback waits for the next
        // frame.
        Assert.Null(cached);
        _host.RunFrames(1);

        Assert.Equal(id, answer!.UnionId);
        Assert.Equal(id, cached!.UnionId);
        Assert.StartsWith("local-", id, StringComparison.Ordinal);
    }
}
