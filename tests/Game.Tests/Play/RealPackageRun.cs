using System.Numerics;
using Engine.Scene;
using Engine.UI;
using FW;
using Game.Tests.Harness;
using Game.Tests.Services.Startup;
using hotfix;

namespace Game.Tests.Play;

/// <summary>
/// The game on the baked package, from the start-up chain to the home screen, played by pointer as a player
/// would. One fixed step per frame, so every scripted pointer state is polled exactly once.
/// </summary>
internal sealed class RealPackageRun : IDisposable
{
    private RealPackageRun(HeadlessGame game) => Game = game;

    public HeadlessGame Game { get; private set; }

    /// <summary>Every sound name the game asked for since the last <see cref="ClearSounds"/>.</summary>
    public List<string> Sounds { get; } = [];

    public Ctrl_Game Puzzle => FView.getView<Ctrl_Game>()!;
    public Ctrl_Gamellk PairMerge => FView.getView<Ctrl_Gamellk>()!;

    /// <summary>Starts on a new save (or on <paramref name="dataFolder"/>'s) and runs to the home screen.</summary>
    public static RealPackageRun Start(string? dataFolder = null, Action? beforeHome = null)
    {
        var game = HeadlessGame.Start(dataFolder: dataFolder);
        game.Host.FrameTime = 0.02f;
        game.RunToHome();
        beforeHome?.Invoke();
        var run = new RealPackageRun(game);
        FC.Res = new RecordingRes(FC.Res, run.Sounds);
        game.RunFrames(2);
        Assert.True(game.IsOpen("Ctrl_Home"));
        return run;
    }

    /// <summary>Quits and starts again on the same save.</summary>
    public void Restart()
    {
        var data = Game.DataFolder;
        Game.Dispose();
        Game = HeadlessGame.Start(dataFolder: data);
        Game.Host.FrameTime = 0.02f;
        Game.RunToHome();
        FC.Res = new RecordingRes(FC.Res, Sounds);
        Game.RunFrames(2);
    }

    public void ClearSounds() => Sounds.Clear();

    /// <summary>Taps the home node of kind <paramref name="n"/> (1 cats) and then level <paramref name="level"/> of the level select.</summary>
    public void OpenLevel(int n, int level)
    {
        var home = FView.getView<Ctrl_Home>()!;
        ClickOn(home.go!.FindDescendant("HomeNode" + n)!.FindDescendant("Buttonnode")!);
        Game.RunFrames(2);
        Assert.True(Game.IsOpen("Ctrl_Level"));
        var node = FView.getView<Ctrl_Level>()!.pagelist[(level - 1) / 24].nodelist[(level - 1) % 24];
        ClickOn(node.Button1!.SceneObject);
        Game.RunFrames(2);
    }

    /// <summary>Lets the deal finish and closes the tutorial when it comes up.</summary>
    public void SettleAndCloseTutorial(string tutorialView)
    {
        Game.RunSeconds(1.2f);
        if (Game.IsOpen(tutorialView))
        {
            Game.Click("Buttonback");
            Game.RunFrames(2);
        }
        Assert.False(Game.IsOpen(tutorialView));
    }

    public void ClickOn(SceneObject target) => Game.ClickAt(UiGeometry.ScreenCenter(target));

    /// <summary>A screen point on <paramref name="picture"/> that <paramref name="hits"/> says belongs to it: its centre or a ring around it.</summary>
    public static Vector2 PointOn(Image picture, Func<Vector2, bool> hits)
    {
        var centre = UiGeometry.ScreenCenter(picture.SceneObject);
        for (var r = 0; r <= 60; r += 5)
        {
            for (var a = 0; a < 360; a += 30)
            {
                var p = centre + (new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180)) * r);
                if (hits(p))
                {
                    return p;
                }
                if (r == 0)
                {
                    break;
                }
            }
        }
        throw new InvalidOperationException("the piece is covered everywhere near its centre");
    }

    /// <summary>Presses at <paramref name="from"/>, right-clicks until <paramref name="upright"/> holds, moves by <paramref name="delta"/> in 8 steps, lets go.</summary>
    public void Drag(Vector2 from, Vector2 delta, Func<bool> upright)
    {
        var host = Game.Host;
        host.PointerDown(from);
        for (var turns = 0; !upright(); turns++)
        {
            Assert.True(turns < 4, "the piece does not turn");
            host.RightDown();
            host.RightUp();
        }
        for (var i = 1; i <= 8; i++)
        {
            host.PointerMove(from + (delta * (i / 8f)));
            host.RunFrames();
        }
        host.PointerUp();
    }

    /// <summary>True when the effect group holds a shown effect of that template.</summary>
    public static bool Plays(SceneObject? effects, string effect) =>
        effects is not null && effects.Children.Any(c => c.Name.Contains(effect, StringComparison.Ordinal) && c.IsActiveInHierarchy);

    public void Dispose() => Game.Dispose();
}
