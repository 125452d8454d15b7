using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A horizontal value control. <see cref="Value"/> is kept inside MinValue..MaxValue; setting it by code
/// fires <see cref="OnValueChanged"/> whenever the shown value changes, exactly as a player's change
/// does, and setting the value it already shows fires nothing. A press or drag on the slider sets the
/// value from the pointer's x across the slider's rectangle. The fill and handle are placed through
/// their anchors in their parent's rectangle: the fill spans 0..t, the handle sits at t.
/// Declare range before value in templates: a value is clamped to the range it meets.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private SceneObject? _fillRect;
    private SceneObject? _handleRect;

    /// <summary>The lowest value.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
            UpdateVisuals();
        }
    }

    /// <summary>The highest value.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
            UpdateVisuals();
        }
    }

    /// <summary>The shown value; setting it clamps it and fires the listeners when it changes.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var shown = Clamp(value);
            if (shown == _value)
            {
                return;
            }
            _value = shown;
            UpdateVisuals();
            OnValueChanged.Invoke(shown);
        }
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Called with the new shown value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Whether the player can move the slider.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The bar that grows with the value (its x anchors span 0..t).</summary>
    public SceneObject? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The knob placed at the value (its x anchors both at t).</summary>
    public SceneObject? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp(value);
        UpdateVisuals();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => SetFromPointer(e.Position);

    void IDragHandler.OnDrag(PointerEventData e) => SetFromPointer(e.Position);

    private void SetFromPointer(Vector2 screenPoint)
    {
        if (!Interactable || !IsActiveAndEnabled || !Transform.TryScreenPointToLocal(screenPoint, out var local))
        {
            return;
        }
        var rect = Transform.Rect;
        if (rect.Width <= 0)
        {
            return;
        }
        NormalizedValue = (local.X - rect.X) / rect.Width;
    }

    private float Clamp(float value)
    {
        if (float.IsNaN(value))
        {
            return _min;
        }
        return _max >= _min ? Math.Clamp(value, _min, _max) : Math.Clamp(value, _max, _min);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (_fillRect is not null)
        {
            var tr = _fillRect.Transform;
            tr.AnchorMin = new Vector2(0f, tr.AnchorMin.Y);
            tr.AnchorMax = new Vector2(t, tr.AnchorMax.Y);
        }
        if (_handleRect is not null)
        {
            var tr = _handleRect.Transform;
            tr.AnchorMin = new Vector2(t, tr.AnchorMin.Y);
            tr.AnchorMax = new Vector2(t, tr.AnchorMax.Y);
        }
    }
}
