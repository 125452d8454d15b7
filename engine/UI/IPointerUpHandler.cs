namespace Engine.UI;

/// <summary>Receives the release of a press that went down on this object.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer came up, wherever it is now.</summary>
    void OnPointerUp(PointerEventData e);
}
