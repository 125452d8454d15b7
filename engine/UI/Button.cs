using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A pressable control. A click is a press and release over the same button with no drag in between;
/// a drag that starts on the button goes to the nearest drag handler above it (a scroll view). An
/// inactive or not interactable button takes no clicks. The button plays no sound itself.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private bool _targetResolved;
    private bool _isPressed;

    /// <summary>Whether the button can be pressed; when false it shows <see cref="DisabledTint"/>.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                _isPressed = false;
            }
            ApplyTint();
        }
    }

    /// <summary>Called on every click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>The graphic that shows the button's state; defaults to the image on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!_targetResolved && _targetGraphic is null && SceneObject is not null)
            {
                _targetGraphic = SceneObject.GetComponent<Image>();
                _targetResolved = _targetGraphic is not null;
            }
            return _targetGraphic;
        }
        set
        {
            if (_targetGraphic is not null && !ReferenceEquals(_targetGraphic, value))
            {
                _targetGraphic.SetStateTint(Color.White);
            }
            _targetGraphic = value;
            _targetResolved = true;
            ApplyTint();
        }
    }

    /// <summary>Tint multiplier at rest.</summary>
    public Color NormalTint { get; set; } = Color.White;

    /// <summary>Tint multiplier while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f, 1f);

    /// <summary>Tint multiplier while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(1f, 1f, 1f, 0.6f);

    /// <summary>True from a press on the button until the pointer is released.</summary>
    public bool IsPressed => _isPressed;

    /// <summary>The multiplier for the current state, also written to the target graphic's state tint.</summary>
    public Color CurrentTint =>
        !_interactable ? DisabledTint
        : _isPressed ? PressedTint
        : NormalTint;

    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        if (_interactable)
        {
            _isPressed = true;
            ApplyTint();
        }
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        _isPressed = false;
        ApplyTint();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
        if (_interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    /// <inheritdoc />
    protected override void OnCreated() => ApplyTint();

    /// <inheritdoc />
    protected override void Start() => ApplyTint();

    private void ApplyTint()
    {
        if (SceneObject is null)
        {
            return;
        }
        var target = TargetGraphic;
        if (target is not null)
        {
            target.SetStateTint(CurrentTint);
        }
    }
}
