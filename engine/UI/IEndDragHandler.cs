namespace Engine.UI;

/// <summary>Receives the end of a drag that began on this object or a descendant.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer was released after a drag.</summary>
    void OnEndDrag(PointerEventData e);
}
