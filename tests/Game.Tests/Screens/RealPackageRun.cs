using System.Numerics;
using Engine.Scene;
using Engine.UI;
using FW;
using Game.Tests.Harness;
using Game.Tests.Services.Startup;
using hotfix;

namespace Game.Tests.Screens;

/// <summary>
/// The whole game on the baked package: stand-in SDKs, the embedded backend, a fresh save, the start-up
/// chain run to the home screen. Levels come from the real level table (100 cats, 48 dogs, 48 birds).
/// </summary>
internal sealed class RealPackageRun : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "real-run-" + Guid.NewGuid().ToString("N"));

    public RealPackageRun()
    {
        Directory.CreateDirectory(_data);
        Game = HeadlessGame.Start(dataFolder: _data);
    }

    public HeadlessGame Game { get; private set; }

    /// <summary>Quits and starts the game again on the same save.</summary>
    public void Restart()
    {
        Game.Dispose();
        Game = HeadlessGame.Start(dataFolder: _data);
    }

    /// <summary>Runs the start-up chain until the home screen is open and its nodes are filled.</summary>
    public void RunToHome()
    {
        Game.RunToHome();
        Game.RunUntil("the home screen", () => Game.IsOpen("Ctrl_Home") && Game.IsShown("HomeNode1"));
        Game.RunFrames(2);
    }

    public Ctrl_Home Home => FView.getView<Ctrl_Home>()!;
    public Ctrl_Level Level => FView.getView<Ctrl_Level>()!;

    public SceneObject HomeNode(int n) => Home.go!.FindDescendant("HomeNode" + n)!;

    public string HomeCount(int n) => HomeNode(n).FindDescendant("Textcount")!.GetComponent<Text>()!.Content;

    public void ChooseKind(int n)
    {
        ClickOn(HomeNode(n).FindDescendant("Buttonnode")!);
        Game.RunUntil("the level select", () => Game.IsOpen("Ctrl_Level"));
        Game.RunFrames(2);
    }

    /// <summary>The level node of the <paramref name="n"/>-th level (from 1) of the chosen kind.</summary>
    public Ctrl_LevelNode LevelNode(int n) => Level.pagelist[(n - 1) / 24].nodelist[(n - 1) % 24];

    /// <summary>The levels of page <paramref name="page"/> (from 0) that the player sees.</summary>
    public int ShownOn(int page) => Level.pagelist[page].nodelist.Count(n => n.go!.IsActiveInHierarchy);

    public void TapLevel(int n)
    {
        ClickOn(LevelNode(n).Button1!.SceneObject);
        Game.RunFrames(2);
    }

    /// <summary>A quick swipe across the level select: towards the next page when <paramref name="next"/>.</summary>
    public void Swipe(bool next)
    {
        var center = UiGeometry.ScreenCenter(Level.ScrollView1!);
        var from = center + new Vector2(next ? 200 : -200, 0);
        Game.Drag(from, from + new Vector2(next ? -300 : 300, 0), frames: 6);
        Game.RunSeconds(0.7f);
    }

    /// <summary>Waits out the deal and closes the tutorial picture the first puzzle opening shows.</summary>
    public void SettleBoard()
    {
        Game.RunSeconds(1.5f);
        if (Game.IsOpen("Ctrl_GameTip"))
        {
            Game.Click("Buttonback");
            Game.RunFrames(2);
        }
    }

    /// <summary>
    /// With the pointer: takes the topmost loose piece, turns it upright with the right button while holding
    /// it, drags it to its place and lets go. True when it snapped in.
    /// </summary>
    public bool PlaceOnePiece()
    {
        var board = Ctrl_Game.instance!;
        var tile = board.tiles.Where(t => t.isshow && !t.isComplete).MaxBy(t => t.go.SiblingIndex);
        if (tile is null)
        {
            return false;
        }
        var from = UiGeometry.ScreenCenter(tile.ImageIcon!.SceneObject);
        Game.Host.PointerDown(from);
        for (var turns = 0; turns < 4 && tile.angle % 4 != 0; turns++)
        {
            Game.Host.RightDown();
            Game.Host.RightUp();
        }
        var p = tile.rect.LocalPosition;
        // Pointer pixels move a piece by 1 / scale board units.
        var scale = Math.Min(Game.Runtime.ScreenWidth / 3000f, Game.Runtime.ScreenHeight / 1500f);
        var to = from + new Vector2(tile.data.x - p.X, tile.data.y - p.Y) * scale;
        for (var i = 1; i <= 12; i++)
        {
            Game.Host.PointerMove(Vector2.Lerp(from, to, i / 12f));
            Game.RunFrames();
        }
        Game.Host.PointerUp();
        Game.RunSeconds(0.5f);
        return tile.isComplete;
    }

    /// <summary>Marks the first <paramref name="count"/> levels of kind <paramref name="type"/> won, as the play views record a win.</summary>
    public static void Finish(int type, int count)
    {
        for (var i = 1; i <= count; i++)
        {
            var id = type * 1000 + i;
            GArchive.saveLevelData(id, 0, GData.gameleveltime);
            GArchive.levelfinish(type, id);
        }
    }

    public void ClickOn(SceneObject target)
    {
        Assert.True(target.IsActiveInHierarchy, target.Path + " is not shown");
        Game.ClickAt(UiGeometry.ScreenCenter(target));
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }
}
