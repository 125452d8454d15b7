namespace FW;

/// <summary>The debug-message hook and the device key-value store in use.</summary>
public static class GameCommon
{
    public static Action<string>? ActionShowMsg;
    public static IGameDataManage? datamanage;

    /// <summary>Passes a debug message to the on-screen log when there is one; drops it otherwise.</summary>
    public static void showmsg(string msg) => ActionShowMsg?.Invoke(msg);
}
