using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// An on/off control: a click flips it. Setting <see cref="IsOn"/> by code fires
/// <see cref="OnValueChanged"/> whenever the value changes, exactly as a player's click does.
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn = true;
    private Graphic? _checkmark;

    /// <summary>Whether the toggle can be clicked.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Called with the new value whenever it changes.</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The mark shown while on: the toggle sets its object active or inactive.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>The value; setting a different one fires <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }
            _isOn = value;
            ShowCheckmark();
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the value without calling the listeners (templates and restores).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            IsOn = !_isOn;
        }
    }

    private void ShowCheckmark() => _checkmark?.SceneObject?.SetActive(_isOn);
}
