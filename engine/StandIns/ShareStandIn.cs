using Engine.Runtime;

namespace Engine.StandIns;

/// <summary>
/// The publisher's share class of this build: a share overlay with the title and text and a share and a
/// cancel button, completing with 0 (shared) or -1 (cancelled) on the main thread.
/// </summary>
public sealed class ShareStandIn
{
    /// <summary>The completion code of a share that was made.</summary>
    public const int Completed = 0;

    /// <summary>The completion code of a cancelled share.</summary>
    public const int Cancelled = -1;

    private readonly EngineRuntime _runtime;

    /// <summary>A share class on <paramref name="runtime"/>.</summary>
    public ShareStandIn(EngineRuntime runtime) => _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));

    /// <summary>How shares are answered.</summary>
    public ShareAnswer Answer { get; set; } = ShareAnswer.Ask;

    /// <summary>How many shares were started.</summary>
    public int ShareCount { get; private set; }

    /// <summary>The arguments of the last share: title, content, app id, group label id.</summary>
    public (string Title, string Content, string AppId, string GroupLabelId)? Last { get; private set; }

    /// <summary>The share overlay while it is up.</summary>
    public StandInOverlay? Overlay { get; private set; }

    /// <summary>Starts a share; <paramref name="onComplete"/> gets its completion code once.</summary>
    public void Share(string title, string content, string appId, string groupLabelId, Action<int> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        ShareCount++;
        Last = (title ?? "", content ?? "", appId ?? "", groupLabelId ?? "");
        switch (Answer)
        {
            case ShareAnswer.Share:
                _runtime.MainThread.Enqueue(() => onComplete(Completed));
                return;
            case ShareAnswer.Cancel:
                _runtime.MainThread.Enqueue(() => onComplete(Cancelled));
                return;
        }
        // A share started while another is up answers the older one as cancelled.
        Overlay?.Press("ShareCancel");
        var overlay = StandInOverlay.Show(_runtime, "ShareSheet", title ?? "", content ?? "");
        var answered = false;
        void finish(int code)
        {
            if (answered)
            {
                return;
            }
            answered = true;
            overlay.Close();
            if (ReferenceEquals(Overlay, overlay))
            {
                Overlay = null;
            }
            onComplete(code);
        }
        overlay.AddButton("ShareConfirm", "分享", () => finish(Completed));
        overlay.AddButton("ShareCancel", "取消", () => finish(Cancelled), Color.FromHex("#8A8F99"));
        Overlay = overlay;
    }
}
