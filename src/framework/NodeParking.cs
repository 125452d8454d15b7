using Engine.Animation;
using Engine.Scene;

namespace FW;

/// <summary>Where recycled nodes wait: under hidden layer 1, with nothing left running on them.</summary>
internal static class NodeParking
{
    /// <summary>
    /// Parks <paramref name="go"/> under hidden layer 1 and stops its tweens and animation players, so a stale
    /// fade or turn never reaches the node once it is taken again.
    /// </summary>
    public static void park(SceneObject go)
    {
        FView.addPoolNode(go);
        go.Runtime?.Tweens.KillTargetTree(go);
        foreach (var o in go.DescendantsAndSelf())
        {
            foreach (var player in o.GetComponents<AnimationPlayer>())
            {
                player.Stop();
            }
        }
    }
}
