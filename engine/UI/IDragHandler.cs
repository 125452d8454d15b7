namespace Engine.UI;

/// <summary>Receives every move of a drag that began on this object or a descendant.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved during the drag.</summary>
    void OnDrag(PointerEventData e);
}
