using System.Numerics;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// Plays named one-shot clips on the node's animation channel (<see cref="RectTransform.AnimationScale"/>,
/// <see cref="RectTransform.AnimationRotation"/>, <see cref="RectTransform.AnimationOffset"/>), which is
/// multiplied over the node's own values when drawn. It never writes the local position, scale or
/// rotation, so it cannot fight the tweens; at a clip's end the channel returns to rest.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private AnimationClip? _current;
    private float _time;

    /// <summary>The states this player knows, matched by exact name.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>True while a clip is running.</summary>
    public bool IsPlaying => _current is not null;

    /// <summary>The name of the running clip, or null at rest.</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>
    /// Starts <paramref name="state"/> from its beginning (restarting it when it already runs). Does
    /// nothing on an object inactive in the hierarchy; an unknown state is logged once and ignored.
    /// </summary>
    public void Play(string state)
    {
        if (IsDestroyed || !SceneObject.IsActiveInHierarchy)
        {
            return;
        }
        var clip = Clips.Find(c => c.Name == state);
        if (clip is null)
        {
            if (_reportedMissing.Add(state))
            {
                SceneObject.Runtime?.Log.Info($"animation state {state} not found on {SceneObject.Path}");
            }
            return;
        }
        _current = clip;
        _time = 0f;
        Apply(clip.Sample(0f));
    }

    /// <summary>Stops the running clip and returns the channel to rest.</summary>
    public void Stop()
    {
        _current = null;
        Apply((Vector2.One, 0f, Vector2.Zero));
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_current is null)
        {
            return;
        }
        _time += Runtime.Time.DeltaTime;
        if (_time >= _current.Duration)
        {
            Stop();
            return;
        }
        Apply(_current.Sample(_time));
    }

    private void Apply((Vector2 Scale, float Rotation, Vector2 Offset) pose)
    {
        Transform.AnimationScale = pose.Scale;
        Transform.AnimationRotation = pose.Rotation;
        Transform.AnimationOffset = pose.Offset;
    }
}
