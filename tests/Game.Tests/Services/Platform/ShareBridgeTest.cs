using Engine.StandIns;
using Engine.UI;
using hotfix;

namespace Game.Tests.Services.Platform;

public sealed class ShareBridgeTest : IDisposable
{
    private readonly ServiceRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("ShareConfirm", 0)]
    [InlineData("ShareCancel", -1)]
    public void A_share_shows_its_overlay_and_its_buttons_complete_it_on_the_main_thread(string button, int code)
    {
        var codes = new List<int>();

        _rig.Platform.Share("标题", "内容", "100001", "1000001", codes.Add);
        _rig.Host.RunFrames(1);
        Assert.True(_rig.Host.IsShown("ShareSheet"));
        Assert.Equal(("标题", "内容", "100001", "1000001"), _rig.StandIns.Share.Last);

        _rig.Host.Click(button);
        // The click alone delivers nothing; the code is queued and handed over in the next frame,
        // which keeps the callback on the main thread.
        Assert.Empty(codes);
        _rig.Host.RunFrames(1);

        Assert.Equal([code], codes);
        Assert.False(_rig.Host.IsShown("ShareSheet"));
        Assert.False(_rig.Host.Runtime.Input.Blocked);
    }

    [Fact]
    public void Two_shares_use_one_share_class_and_each_code_reaches_only_its_own_callback()
    {
        _rig.StandIns.Share.Answer = ShareAnswer.Share;
        var first = new List<int>();
        var second = new List<int>();

        _rig.Platform.Share("a", "b", "1", "2", first.Add);
        var bridge = TapShareSDK.sdk;
        // Changed before any frame has run, so both answers are still undelivered. The first share
        // must keep the answer that was set when it was made.
        _rig.StandIns.Share.Answer = ShareAnswer.Cancel;
        _rig.Platform.Share("a", "b", "1", "2", second.Add);
        _rig.Host.RunFrames(3);

        // The bridge object is created once and reused, so the codes cannot be told apart by
        // bridge; each share has to carry its own callback.
        Assert.Same(bridge, TapShareSDK.sdk);
        Assert.Same(_rig.StandIns.Share, TapShareSDK.sdk!.aObj);
        Assert.Equal([0], first);
        Assert.Equal([-1], second);
    }

    [Fact]
    public void The_game_under_an_overlay_sees_no_pointer()
    {
        var under = new Engine.Scene.SceneObject("Under");
        // With centred anchors and pivot, 1280 by 720 at (640, 360) spans 0 to 1280 and 0 to 720,
        // so the clicks at (100, 100) fall on this button.
        under.Transform.SetAnchorsAndPivot(new System.Numerics.Vector2(0.5f, 0.5f));
        under.Transform.SizeDelta = new System.Numerics.Vector2(1280, 720);
        under.Transform.LocalPosition = new System.Numerics.Vector3(640, 360, 0);
        under.AddComponent<Image>();
        var clicks = 0;
        under.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        _rig.Platform.Share("a", "b", "1", "2", _ => { });

        _rig.Host.ClickAt(new System.Numerics.Vector2(100, 100));
        _rig.Host.Click("ShareCancel");
        // The overlay needs a frame to close after the click; only then does the pointer reach the
        // game again.
        _rig.Host.RunFrames(2);
        _rig.Host.ClickAt(new System.Numerics.Vector2(100, 100));

        // The same point was clicked twice, and only the click after the overlay had closed
        // counts.
        Assert.Equal(1, clicks);
    }
}
