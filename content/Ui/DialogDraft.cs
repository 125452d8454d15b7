using Engine.Assets;
using Engine.UI;
using SkiaSharp;

namespace Content.Ui;

/// <summary>
/// A dialog being authored: the root dims the screen, <see cref="Frame"/> is the framed panel with the
/// title on a ribbon. Buttons line up evenly along the frame's bottom as they are added:
/// <code>
/// var d = kit.Dialog("ViewMirvoMSG", title: "提示");
/// d.Message("Textmsg");
/// d.Button("Buttonback", "确定", ButtonStyle.Primary);
/// kit.Save(d);
/// </code>
/// </summary>
public sealed class DialogDraft
{
    private readonly List<UiNode> _buttons = [];

    internal DialogDraft(Kit kit, string name, string title, float width, float height)
    {
        Kit = kit;
        Width = width;
        Height = height;
        Root = kit.Root(name);
        Root.Child("dim", 0, 0, 3600, 2200).Plain(new SKColor(0x3A, 0x22, 0x10, 140), raycast: true);
        Frame = kit.Panel(Root, "frame", PanelStyle.Dialog, (int)width, (int)height, raycast: true);
        if (!string.IsNullOrEmpty(title))
        {
            var ribbonWidth = (int)Math.Clamp(title.Length * 90 + 360, 620, width - 120);
            var ribbon = Frame.Child("ribbon").At(0.5f, 1f, 0, 58).Sized(ribbonWidth, 170);
            ribbon.Picture(kit.Sprites.Ribbon(ribbonWidth, 170));
            ribbon.Child("title").Fill(100, 40, 100, 14).Label(title, TextRole.Title);
        }
    }

    /// <summary>The kit.</summary>
    public Kit Kit { get; }

    /// <summary>The template root (the dialog's name).</summary>
    public UiNode Root { get; }

    /// <summary>The framed panel; add custom content here.</summary>
    public UiNode Frame { get; }

    /// <summary>The frame's width.</summary>
    public float Width { get; }

    /// <summary>The frame's height.</summary>
    public float Height { get; }

    /// <summary>
    /// The message text, wrapping across the frame between the title and the buttons; <paramref name="y"/>
    /// moves it from the frame's centre and <paramref name="height"/> bounds it.
    /// </summary>
    public UiNode Message(string name, string text = "", float y = 40f, float? height = null)
    {
        var node = Frame.Child(name, 0, y, Width - 200, height ?? Height - 420);
        node.Label(text, TextRole.Body);
        return node;
    }

    /// <summary>A caption line at <paramref name="y"/> from the frame's centre.</summary>
    public UiNode Caption(string name, string text, float y, TextRole role = TextRole.Caption)
    {
        var node = Frame.Child(name, 0, y, Width - 200, 90);
        node.Label(text, role);
        return node;
    }

    /// <summary>A picture at (x, y) from the frame's centre, shown at <paramref name="width"/> x <paramref name="height"/>.</summary>
    public UiNode Picture(string name, Sprite? sprite, float width, float height, float x = 0f, float y = 40f)
    {
        var node = Frame.Child(name, x, y, width, height);
        node.Picture(sprite);
        return node;
    }

    /// <summary>A button in the bottom row; the row re-centres with each one.</summary>
    public UiNode Button(string name, string label, ButtonStyle style = ButtonStyle.Primary, ButtonSize size = ButtonSize.Medium, Icon? icon = null)
    {
        var button = Kit.Button(Frame, name, label, style, size, icon);
        _buttons.Add(button);
        const float gap = 70f;
        var total = _buttons.Sum(b => b.Rect.SizeDelta.X) + gap * (_buttons.Count - 1);
        var x = -total / 2f;
        foreach (var b in _buttons)
        {
            var w = b.Rect.SizeDelta.X;
            b.At(0.5f, 0f, x + w / 2f, 95f);
            x += w + gap;
        }
        return button;
    }

    /// <summary>The round close button on the frame's upper-right corner.</summary>
    public UiNode Close(string name)
    {
        var button = Kit.CloseButton(Frame, name);
        button.At(1f, 1f, 10f, 10f);
        button.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        button.Rect.AnchoredPosition = new System.Numerics.Vector2(-40f, -40f);
        return button;
    }

    /// <summary>A text of a role placed freely on the frame.</summary>
    public UiNode Text(string name, string content, TextRole role, float x, float y, float width, float height, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var node = Kit.Text(Frame, name, content, role, width, height, alignment);
        node.At(0.5f, 0.5f, x, y);
        return node;
    }
}
