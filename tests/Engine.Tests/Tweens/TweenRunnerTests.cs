/*
 * Covers the tween runner that EngineRuntime advances on each Tick: moves, turns, scales, fades
 * and timed steps, and how they are paused, resumed and killed. Tweens are started from a scene
 * object, transform or graphic, or with Tweens.After, and are then steered by id or by target
 * tree. RunFrames moves time on in fixed steps of 0.02 s, so 50 frames make one second and the
 * expected values follow from frame counts. Absolute tweens write their own value every frame,
 * while turns and additive fades only add their share, which is why these can overlap.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

public sealed class TweenRunnerTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly EngineRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Absolute_move_reaches_the_target_exactly_at_the_end_and_completes_once()
    {
        var piece = new SceneObject("piece");
        piece.Transform.LocalPosition = new Vector3(10, 20, 0);
        var target = new Vector3(-33.3f, 71.7f, 0);
        var completions = 0;
        var tween = piece.MoveLocalTo(target, 1f).OnComplete(() => completions++);

        // 25 frames are 0.5 s, half of the move.
        RunFrames(25);
        Assert.NotEqual(target, piece.Transform.LocalPosition);
        Assert.True(tween.IsPlaying);
        // A drag meanwhile is overridden: the move writes every frame.
        piece.Transform.LocalPosition = Vector3.Zero;

        RunFrames(25);
        // Compared without tolerance: the last frame has to store the target itself, not an
        // interpolation that comes close to it.
        Assert.Equal(target, piece.Transform.LocalPosition);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);

        RunFrames(10);
        Assert.Equal(1, completions);
        // A finished tween leaves the runner, so the count drops to zero.
        Assert.Equal(0, _runtime.Tweens.Count);
    }

    [Fact]
    public void Overlapping_turns_add_up()
    {
        var icon = new SceneObject("icon");
        icon.RotateBy(90f, 1f);
        icon.RotateBy(90f, 0.5f);

        RunFrames(25);
        // The shorter turn is done and gives its full 90; the longer one is at half time and must
        // have given at least 45.
        Assert.InRange(icon.Transform.LocalRotation, 90f + 45f, 180f);

        RunFrames(25);
        Assert.Equal(180f, icon.Transform.LocalRotation, 3);
    }

    [Fact]
    public void A_rotation_set_mid_turn_keeps_the_rest_of_the_turn_on_top()
    {
        var icon = new SceneObject("icon");
        icon.RotateBy(-90f, 1f);
        RunFrames(25);
        var turned = icon.Transform.LocalRotation;
        Assert.InRange(turned, -90f, -45f);

        icon.Transform.LocalRotation = 270f;
        // 30 frames cover the 25 that remain, with some to spare.
        RunFrames(30);

        // Only the part not yet applied is added. Had the turn reached -60 when the rotation was
        // set, -30 would remain and the result would be 240.
        Assert.Equal(270f + (-90f - turned), icon.Transform.LocalRotation, 3);
    }

    [Fact]
    public void Overlapping_additive_fades_add_up_and_absolute_fades_land_on_the_target()
    {
        var image = new SceneObject("image").AddComponent<PlainGraphic>();
        image.Color = new Color(1, 1, 1, 0);
        // An additive fade contributes the difference between its target and the colour it starts
        // from. Both start at alpha 0, so they add 0.5 and 0.25 for 0.75, while red has no
        // difference and stays at 1.
        image.ColorTo(new Color(1, 1, 1, 0.5f), 1f, Blend.Additive);
        image.ColorTo(new Color(1, 1, 1, 0.25f), 0.5f, Blend.Additive);
        RunFrames(50);
        Assert.Equal(0.75f, image.Color.A, 4);
        Assert.Equal(1f, image.Color.R, 4);

        image.ColorTo(Color.Black, 0.3f);
        // 15 frames are the 0.3 s of this fade; being absolute, it ends on black whatever the
        // earlier fades left.
        RunFrames(15);
        Assert.Equal(Color.Black, image.Color);
    }

    [Fact]
    public void Kill_by_id_without_completion_stops_the_tween_and_skips_its_callback()
    {
        var image = new SceneObject("image").AddComponent<PlainGraphic>();
        var completed = false;
        image.ColorTo(Color.Clear, 1f, Blend.Additive).WithId("hideeffect7").OnComplete(() => completed = true);
        RunFrames(10);

        // Paused first, to show that Kill also finds tweens that are not running.
        _runtime.Tweens.Pause("hideeffect7");
        _runtime.Tweens.Kill("hideeffect7", complete: false);
        // The colour stays wherever the fade had got to, neither restored nor completed.
        var left = image.Color;
        RunFrames(60);

        Assert.False(completed);
        Assert.Equal(left, image.Color);
        Assert.Equal(0, _runtime.Tweens.Count);
    }

    [Fact]
    public void Kill_with_completion_writes_the_end_and_calls_back()
    {
        var piece = new SceneObject("piece");
        var completed = 0;
        piece.ScaleTo(new Vector3(2, 2, 1), 1f).WithId("grow").OnComplete(() => completed++);
        RunFrames(5);

        // No frame runs after this, so the end value and the callback must both come from within
        // Kill.
        _runtime.Tweens.Kill("grow", complete: true);

        Assert.Equal(new Vector3(2, 2, 1), piece.Transform.LocalScale);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Pause_and_resume_by_id_hold_and_continue_the_tween()
    {
        var piece = new SceneObject("piece");
        var tween = piece.MoveLocalXTo(100f, 1f).WithId("slide");
        RunFrames(10);
        _runtime.Tweens.Pause("slide");
        var held = piece.Transform.LocalPosition.X;

        // Two seconds pass, twice the tween's length, so a pause that still counted time would
        // show at the resume.
        RunFrames(100);
        Assert.Equal(held, piece.Transform.LocalPosition.X);
        Assert.False(tween.IsPlaying);

        _runtime.Tweens.Resume("slide");
        // 0.2 s were played before the pause, and 40 frames supply the other 0.8 s.
        RunFrames(40);
        Assert.Equal(100f, piece.Transform.LocalPosition.X);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Destroying_an_object_kills_the_tweens_on_it_and_on_its_children()
    {
        var piece = new SceneObject("piece");
        var icon = new SceneObject("ImageIcon");
        icon.SetParent(piece);
        var image = icon.AddComponent<PlainGraphic>();
        var calls = 0;
        // The three tweens sit on the object, on a child's transform and on a child's component,
        // so destroying the parent has to find each kind of target.
        piece.MoveLocalTo(Vector3.One, 1f).OnComplete(() => calls++);
        icon.Transform.RotateBy(90f, 1f).OnComplete(() => calls++);
        image.ColorTo(Color.Clear, 1f).OnComplete(() => calls++);
        var other = new SceneObject("other").MoveLocalXTo(5f, 1f);

        piece.Destroy();
        RunFrames(60);

        Assert.Equal(0, calls);
        // The tween on an unrelated object outlives the kill and finishes within the 60 frames.
        Assert.True(other.IsComplete);
    }

    [Fact]
    public void Killing_a_recycled_tree_leaves_a_reused_piece_untouched()
    {
        var piece = new SceneObject("piece");
        var icon = new SceneObject("ImageIcon");
        icon.SetParent(piece);
        var image = icon.AddComponent<PlainGraphic>();
        image.ColorTo(Color.Clear, 1f, Blend.Additive);
        icon.RotateBy(90f, 1f);
        piece.ScaleTo(Vector3.Zero, 1f);
        // The third argument ties the timed step to piece, so killing piece's tree cancels it; the
        // next one has no target and must run on.
        var hide = _runtime.Tweens.After(1f, () => piece.SetActive(false), piece);
        var unrelated = _runtime.Tweens.After(1f, () => { });
        RunFrames(10);

        _runtime.Tweens.KillTargetTree(piece);
        // These values stand for the piece being set up for reuse. A surviving tween would change
        // them during the next 60 frames, and the timed step would switch the piece off.
        image.Color = Color.White;
        icon.Transform.LocalRotation = 0;
        piece.Transform.LocalScale = Vector3.One;
        RunFrames(60);

        Assert.Equal(Color.White, image.Color);
        Assert.Equal(0f, icon.Transform.LocalRotation);
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        Assert.True(piece.ActiveSelf);
        Assert.True(hide.IsKilled);
        Assert.True(unrelated.IsComplete);
    }

    [Fact]
    public void A_timed_step_calls_once_after_its_wait()
    {
        var calls = 0;
        _runtime.Tweens.After(1f, () => calls++);

        // 49 frames make 0.98 s, just short of the wait; the next one reaches it.
        RunFrames(49);
        Assert.Equal(0, calls);
        RunFrames(1);
        Assert.Equal(1, calls);
        RunFrames(100);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Callbacks_may_start_and_kill_tweens_during_the_update()
    {
        var piece = new SceneObject("piece");
        var victim = piece.MoveLocalXTo(50f, 1f).WithId("victim");
        Tween? started = null;
        // With no wait, the callback runs inside the first Tick, while the runner is going through
        // its tweens. It removes one, adds one and then throws.
        _runtime.Tweens.After(
            0f,
            () =>
            {
                _runtime.Tweens.Kill("victim");
                started = piece.ScaleTo(new Vector3(3, 3, 1), 0.2f);
                throw new InvalidOperationException("a broken callback");
            }
        );
        var bystander = _runtime.Tweens.After(0f, () => { });

        RunFrames(1);
        Assert.True(victim.IsKilled);
        Assert.NotNull(started);
        // A tween started during an update doesn't move its target in that same frame.
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        // The exception ends up in the log and doesn't keep later tweens from being updated.
        Assert.True(bystander.IsComplete);
        Assert.True(_runtime.Log.Contains("a broken callback"));

        RunFrames(10);
        Assert.Equal(new Vector3(3, 3, 1), piece.Transform.LocalScale);
    }

    [Fact]
    public void Tweens_run_on_inactive_objects()
    {
        var piece = new SceneObject("piece");
        piece.SetActive(false);
        // A duration of zero still takes one Tick to write the target.
        piece.MoveLocalXTo(7f, 0f);
        RunFrames(1);
        Assert.Equal(7f, piece.Transform.LocalPosition.X);
    }

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _runtime.Tick(Frame);
        }
    }

    /// <summary>
    /// A concrete Graphic with nothing but the RaycastTarget override, so the fades have a Color to
    /// work on without an image or text.
    /// </summary>
    private sealed class PlainGraphic : Graphic
    {
        public override bool RaycastTarget { get; set; }
    }
}
