using Engine.Platform;
using Engine.StandIns;
using FW;
using Game.Tests.Harness;
using hotfix;
using LocalBackend;

namespace Game.Tests.Services.Startup;

/// <summary>Starts the game on the start-up package with the stand-ins and the embedded backend, scripted before the first frame.</summary>
internal static class StartupRun
{
    /// <summary>What the log shows when the home screen is opened on this package, which has no template for it.</summary>
    public const string HomeOpened = "打开视图预制件未找到：ViewHome";

    public static HeadlessGame Start(
        Action<StandInServices>? standIns = null,
        Action<LocalBackendOptions>? backend = null,
        SettingsStore? settings = null,
        string? dataFolder = null,
        bool levels = true,
        Action<Engine.Runtime.EngineRuntime>? configure = null
    ) =>
        HeadlessGame.Start(
            packageRoot: StartupPackage.Root(levels),
            dataFolder: dataFolder,
            settings: settings,
            configure: runtime =>
            {
                standIns?.Invoke(ServiceStartup.standins(runtime));
                if (backend is not null)
                {
                    ServiceStartup.backend!.Update(backend);
                }
                configure?.Invoke(runtime);
            }
        );

    public static SettingsStore Settings(params (string Key, string Value)[] values)
    {
        var store = new SettingsStore();
        foreach (var (key, value) in values)
        {
            store.SetOverride(key, value);
        }
        return store;
    }

    /// <summary>Runs until the chain has closed the start-up screen and opened the home screen.</summary>
    public static void RunToHome(this HeadlessGame game) =>
        Await(game, "the home screen to be opened", () => HomeReached(game));

    /// <summary>True once the start-up screen has closed itself and asked for the home screen.</summary>
    public static bool HomeReached(HeadlessGame game) =>
        !game.IsOpen("Ctrl_MirvoHome") && Home(game).startgame && (game.IsOpen("Ctrl_Home") || game.Logged(HomeOpened));

    /// <summary>Runs until the chain has stopped and shows its login button.</summary>
    public static void RunToLoginButton(this HeadlessGame game) =>
        Await(game, "the login button", () => game.IsShown("ButtonTaptap") && !Home(game).loading);

    private static void Await(HeadlessGame game, string what, Func<bool> condition)
    {
        try
        {
            game.RunUntilReal(what, condition);
        }
        catch (TimeoutException e)
        {
            // Name where the chain stood: its status line and the last log lines.
            throw new TimeoutException(e.Message + "; status \"" + game.Status() + "\"; log:\n" + string.Join("\n", game.Lines().TakeLast(15)), e);
        }
    }

    public static Ctrl_MirvoHome Home(HeadlessGame game) => FView.getView<Ctrl_MirvoHome>()!;

    public static string? Status(this HeadlessGame game) => Home(game).Textmsg?.Content;

    /// <summary>The text of the message box, or null while it is closed.</summary>
    public static string? Message(this HeadlessGame game)
    {
        var box = FView.getView<Ctrl_MirvoMSG>();
        return box is { isOpen: true } ? box.Textmsg?.Content : null;
    }

    public static int Count(this HeadlessGame game, string line) => game.Runtime.Log.Count(line);

    /// <summary>The lines of the engine log, oldest first.</summary>
    public static List<string> Lines(this HeadlessGame game) => game.Runtime.Log.Recent.Select(l => l.Text).ToList();

    /// <summary>Closes the message box with its button and presses the login button.</summary>
    public static void PressLogin(this HeadlessGame game)
    {
        if (FView.getView<Ctrl_MirvoMSG>() is { isOpen: true })
        {
            game.Click("Buttonback");
        }
        game.Click("ButtonTaptap");
    }
}
