namespace Engine.UI;

/// <summary>Receives the press of the pointer over this object or a descendant without a nearer handler.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down.</summary>
    void OnPointerDown(PointerEventData e);
}
