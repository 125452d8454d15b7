using Engine.Scene;
using Engine.UI;

namespace FW;

/// <summary>An optional on-screen log: while it exists, log lines and debug messages show here only (at most 16).</summary>
public sealed class GameLog : Component
{
    /// <summary>The text element that shows the lines; may be empty.</summary>
    public Text? log { get; set; }

    public string logmsg { get; private set; } = "";

    public int logcount { get; private set; }

    /// <summary>Appends a line; the 17th line clears the 16 before it.</summary>
    public void showlog(string message)
    {
        logmsg = logmsg + message + "\n";
        logcount++;
        if (logcount > 16)
        {
            logmsg = message + "\n";
            logcount = 1;
        }
        if (log is not null)
        {
            log.Content = logmsg;
        }
    }

    protected override void Start()
    {
        FC.showlog = showlog;
        GameCommon.ActionShowMsg = showlog;
    }
}
