/*
 * Checks that GameVibrate reaches the platform only in device mode with shake set to 1.
 * GData.shake is static, so Dispose resets it to keep one case from affecting the next.
 */
using Engine.Platform;
using Engine.Runtime;
using hotfix;

namespace Game.Tests.Play;

public sealed class GameVibrateTest : IDisposable
{
    private readonly EngineRuntime _runtime = new(1280, 720);

    public void Dispose()
    {
        GData.Reset();
        _runtime.Dispose();
    }

    [Theory]
    [InlineData(PlatformMode.Device, 1, 1)]
    [InlineData(PlatformMode.Device, 0, 0)]
    [InlineData(PlatformMode.Desktop, 1, 0)]
    public void OnlyAPhoneWithVibrationOnBuzzes(PlatformMode mode, int shake, int buzzes)
    {
        _runtime.Platform.Mode = mode;
        GData.shake = shake;

        GameVibrate.Vibrate();

        Assert.Equal(buzzes, _runtime.Platform.VibrateCount);
    }
}
