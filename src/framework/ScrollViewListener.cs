using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace FW;

/// <summary>
/// Turns the pages of a horizontal scroll view one at a time by swiping. The scroll view moves the content
/// during the drag; at the end of the drag this decides to turn to the previous or next page or to slide
/// back, and slides the content there in half a second. Page i sits at content x = -SingleItemWidth × i.
/// <para>The defaults are set at creation, not in <c>Start</c>: the owning view sets the page count and the
/// page before the first frame, and the deferred start must not undo that.</para>
/// </summary>
public sealed class ScrollViewListener : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float TurnDistance = 700f;
    private const float TurnSpeed = 500f;
    private const float SlideSeconds = 0.5f;

    private bool _positionRemembered;

    /// <summary>Width of one page in the content's local units.</summary>
    public float SingleItemWidth { get; set; }

    /// <summary>The scroll view's content, the row of pages that moves.</summary>
    public RectTransform? content { get; set; }

    /// <summary>Kept from the template; no rule reads it.</summary>
    public float DragMinValue { get; set; } = 5;

    public MoveDirection direction = MoveDirection.None;
    public int CurIndex;
    public int MaxIndex = 4;
    public bool canMove = true;
    public Vector3 originalPos;
    public Action<int>? OnPageChange;
    public float startpos;
    public float starttime;
    public float endpos;
    public float endtime;

    /// <summary><paramref name="max"/> is the page count: pages 0 to max - 1.</summary>
    public void SetMaxIndex(int max) => MaxIndex = max - 1;

    /// <summary>Goes to page <paramref name="index"/> at once and remembers that content position.</summary>
    public void SetCurIndex(int index)
    {
        CurIndex = index;
        if (content is null)
        {
            return;
        }
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(-SingleItemWidth * index, p.Y, p.Z);
        originalPos = content.LocalPosition;
        _positionRemembered = true;
    }

    /// <summary>Puts the content back at the remembered position.</summary>
    public void ResetPosition()
    {
        if (content is not null)
        {
            content.LocalPosition = originalPos;
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        // Only a position nobody has set yet is taken from the template.
        if (!_positionRemembered && content is not null)
        {
            originalPos = content.LocalPosition;
            _positionRemembered = true;
        }
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData e)
    {
        Runtime.Log.Info("OnBeginDrag");
        startpos = e.Position.X;
        starttime = (float)Runtime.Time.Clock;
    }

    void IDragHandler.OnDrag(PointerEventData e) { }

    void IEndDragHandler.OnEndDrag(PointerEventData e)
    {
        Runtime.Log.Info("OnEndDrag");
        endpos = e.Position.X;
        endtime = (float)Runtime.Time.Clock;
        var dx = endpos - startpos;
        direction =
            dx > 0 ? MoveDirection.Right
            : dx < 0 ? MoveDirection.Left
            : MoveDirection.None;
        // 0 / 0 (no movement, no time) is NaN and compares false: a slide back.
        var speed = Math.Abs(dx) / (endtime - starttime);
        if (Math.Abs(dx) > TurnDistance)
        {
            Runtime.Log.Info("-----dis");
            turn();
        }
        else if (speed > TurnSpeed)
        {
            Runtime.Log.Info("-----time:" + speed);
            turn();
        }
        else
        {
            slide();
        }
    }

    public void MoveToNext()
    {
        if (direction == MoveDirection.Right && CurIndex > 0)
        {
            CurIndex--;
            slide();
        }
        else if (direction == MoveDirection.Left && CurIndex < MaxIndex)
        {
            CurIndex++;
            slide();
        }
    }

    /// <summary>Slides the content to the current page; the page callback follows when it arrives.</summary>
    public void slide()
    {
        if (content is null)
        {
            return;
        }
        canMove = false;
        content
            .MoveLocalXTo(-SingleItemWidth * CurIndex, SlideSeconds)
            .OnComplete(() =>
            {
                OnPageChange?.Invoke(CurIndex);
                canMove = true;
            });
    }

    private void turn()
    {
        if (canMove)
        {
            MoveToNext();
        }
        else
        {
            slide();
        }
    }
}
