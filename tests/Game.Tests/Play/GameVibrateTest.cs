using hotfix;

namespace Game.Tests.Play;

public sealed class GameVibrateTest : IDisposable
{
    private int _buzzes;

    public GameVibrateTest()
    {
        GamePlatform.Reset();
        GDataLink.Reset();
        GamePlatform.Vibrate = () => _buzzes++;
    }

    public void Dispose()
    {
        GamePlatform.Reset();
        GDataLink.Reset();
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, 0)]
    public void OnlyAPhoneWithVibrationOnBuzzes(bool device, int shake, int buzzes)
    {
        if (device)
        {
            GamePlatform.UseDevice();
        }
        GDataLink.shake = shake;

        GameVibrate.Vibrate();

        Assert.Equal(buzzes, _buzzes);
    }
}
