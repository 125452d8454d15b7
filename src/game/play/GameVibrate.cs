using Engine.Runtime;

namespace hotfix;

/// <summary>Buzzes the phone when a piece snaps into place, if vibration is on; nothing on the desktop.</summary>
public static class GameVibrate
{
    public static void Vibrate()
    {
        var platform = EngineRuntime.Current?.Platform;
        if (GData.shake > 0 && platform is { IsAndroid: true })
        {
            platform.Vibrate();
        }
    }
}
