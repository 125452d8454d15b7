namespace Engine.UI;

/// <summary>Receives the start of a drag that began on this object or a descendant.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData e);
}
