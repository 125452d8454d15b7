namespace Engine.UI;

/// <summary>Receives a click: press and release over this object with no drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>A click happened.</summary>
    void OnPointerClick(PointerEventData e);
}
