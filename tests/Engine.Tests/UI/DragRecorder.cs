using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Records the drag events it receives, like a paging listener beside a scroll view.</summary>
internal sealed class DragRecorder : Component, IBeginDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = [];

    public Vector2 BeginPosition { get; private set; }

    public Vector2 EndPosition { get; private set; }

    public void OnBeginDrag(PointerEventData e)
    {
        Events.Add("begin");
        BeginPosition = e.Position;
    }

    public void OnEndDrag(PointerEventData e)
    {
        Events.Add("end");
        EndPosition = e.Position;
    }
}
