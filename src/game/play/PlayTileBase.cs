using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using FW;

namespace hotfix;

/// <summary>
/// What the pieces of both play modes share: the turning picture with its drop shadow, the quarter turn,
/// the drag, the pick-up, the alpha hit test, and taking a loose piece off the board. A mode supplies how
/// the picture turns over time and which running motions a pick-up stops.
/// </summary>
public abstract class PlayTileBase : Component
{
    private const float HitAlpha = 0.5f;
    private const float ShadowOffset = 12f;

    /// <summary>The picture; it turns, carries the drop shadow, and the hit test reads its sprite.</summary>
    public Image? ImageIcon { get; set; }

    public Shadow? shadow;

    /// <summary>Animal kind: 101 cat, 102 dog, 103 bird.</summary>
    public int icontype = 101;

    /// <summary>Quarter turns of the picture, 0 to 3; 0 is upright.</summary>
    public int angle;

    /// <summary>Finished (placed or merged) and no longer movable.</summary>
    public bool isComplete;

    /// <summary>On the board.</summary>
    public bool isshow;

    public AnimationPlayer? animator;

    /// <summary>
    /// With <paramref name="time"/> above 0 turns the picture by <paramref name="changeangle"/> degrees over that
    /// time (turns add up); otherwise sets it at once to <see cref="angle"/> quarter turns.
    /// </summary>
    public abstract void setImageAngle(float time, float changeangle);

    /// <summary>Shadow on or off; nothing without a shadow component.</summary>
    public void setShadow(bool value)
    {
        if (shadow is null)
        {
            return;
        }
        shadow.Enabled = value;
        if (value)
        {
            setShadowAngle();
        }
    }

    /// <summary>The shadow offset in the picture's own axes, so on screen it always falls to the lower right.</summary>
    public void setShadowAngle()
    {
        if (shadow is null)
        {
            return;
        }
        Vector2? offset = angle switch
        {
            0 => new Vector2(ShadowOffset, -ShadowOffset),
            1 => new Vector2(-ShadowOffset, -ShadowOffset),
            2 => new Vector2(-ShadowOffset, ShadowOffset),
            3 => new Vector2(ShadowOffset, ShadowOffset),
            _ => null,
        };
        if (offset is { } o)
        {
            shadow.EffectDistance = o;
        }
    }

    /// <summary>The player takes the piece: its running motions stop, and it shows its real turn on top, shadowed, with the pick-up sound.</summary>
    public void pickUp()
    {
        if (isComplete)
        {
            return;
        }
        // A piece taken during its deal must follow the pointer and show its true turn.
        stopMotion();
        Transform.LocalScale = Vector3.One;
        setImageAngle(0, 0);
        setShadow(true);
        SceneObject.SetAsLastSibling();
        GamePlaySound.pickup(icontype);
        animator?.Play("get");
    }

    /// <summary>Drags by a screen-pixel delta, converted to board units by the design scale.</summary>
    public void move(Vector3 delta)
    {
        if (isComplete)
        {
            return;
        }
        var m = Math.Min(Screen.Width / 3000f, Screen.Height / 1500f);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + delta.X / m, p.Y + delta.Y / m, p.Z + delta.Z);
    }

    /// <summary>One quarter turn counter-clockwise, at once, with the turning sound.</summary>
    public void changeAngle()
    {
        if (isComplete)
        {
            return;
        }
        angle = angle + 1 >= 4 ? 0 : angle + 1;
        GamePlaySound.spin(icontype);
        setImageAngle(0, 0);
        setShadowAngle();
    }

    /// <summary>Takes a dealt, unfinished piece off the board: upright, at the group's origin, hidden.</summary>
    public void hideNode()
    {
        if (isComplete || !isshow)
        {
            return;
        }
        offBoard();
    }

    /// <summary>Stops what a pick-up must not leave running (the deal's move, scale-up and timed turns).</summary>
    protected abstract void stopMotion();

    /// <summary>First set-up of a new node: binds its elements and keeps its animation player and shadow.</summary>
    protected void bindParts(SceneObject node)
    {
        FC.UIFormat(this, node);
        animator = node.GetComponent<AnimationPlayer>();
        shadow = ImageIcon?.SceneObject.GetComponent<Shadow>();
    }

    /// <summary>Not finished, shadow off, picture opaque white.</summary>
    protected void clearLook()
    {
        isComplete = false;
        setShadow(false);
        if (ImageIcon is not null)
        {
            ImageIcon.Color = Color.White;
        }
    }

    /// <summary>Upright at the group's origin, hidden.</summary>
    protected void offBoard()
    {
        Transform.LocalPosition = Vector3.Zero;
        angle = 0;
        setImageAngle(0, 0);
        isshow = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Whether screen point (<paramref name="x"/>, <paramref name="y"/>) lies on an opaque part of the picture.</summary>
    protected bool onPicture(float x, float y) =>
        ImageIcon is not null && Logic.IsRaycastLocationValid(ImageIcon, new Vector2(x, y), HitAlpha, true);
}
