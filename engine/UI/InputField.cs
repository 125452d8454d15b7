using System.Text;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the text the host typed this frame
/// (<see cref="Engine.Input.InputState.EnterText"/>: characters, pasted text, '\b' for backspace). A press
/// anywhere else takes the focus away. Control characters other than backspace are dropped.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler
{
    private string _value = "";
    private Text? _textComponent;
    private Text? _placeholder;

    /// <summary>The entered text; setting a different one fires <see cref="OnValueChanged"/>.</summary>
    public string Value
    {
        get => _value;
        set
        {
            var v = Limit(value ?? "");
            if (v == _value)
            {
                return;
            }
            _value = v;
            Show();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>The text that shows <see cref="Value"/>.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Show();
        }
    }

    /// <summary>The hint shown (its object active) while the field is empty.</summary>
    public Text? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    /// <summary>The most UTF-16 units the field keeps; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether the field can be focused.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Called with the new text whenever it changes.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>True while typed text goes to this field.</summary>
    public bool IsFocused => SceneObject?.Runtime?.Ui.FocusedField == this;

    /// <summary>Makes this the field that takes typed text.</summary>
    public void Focus() => SceneObject?.Runtime?.Ui.SetFocus(this);

    /// <summary>Stops taking typed text.</summary>
    public void Unfocus()
    {
        if (IsFocused)
        {
            SceneObject.Runtime!.Ui.SetFocus(null);
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Focus();
        }
    }

    /// <summary>Applies typed text: characters are appended, '\b' removes the last character.</summary>
    internal void Type(string typed)
    {
        var sb = new StringBuilder(_value);
        foreach (var c in typed)
        {
            if (c == '\b')
            {
                if (sb.Length > 0)
                {
                    // a surrogate pair is one character to the player
                    var cut = sb.Length >= 2 && char.IsLowSurrogate(sb[^1]) && char.IsHighSurrogate(sb[^2]) ? 2 : 1;
                    sb.Length -= cut;
                }
            }
            else if (!char.IsControl(c))
            {
                sb.Append(c);
            }
        }
        Value = sb.ToString();
    }

    private string Limit(string v)
    {
        if (CharacterLimit <= 0 || v.Length <= CharacterLimit)
        {
            return v;
        }
        var n = CharacterLimit;
        if (char.IsHighSurrogate(v[n - 1]))
        {
            n--;
        }
        return v[..n];
    }

    private void Show()
    {
        if (_textComponent is not null)
        {
            _textComponent.Content = _value;
        }
        _placeholder?.SceneObject?.SetActive(_value.Length == 0);
    }
}
