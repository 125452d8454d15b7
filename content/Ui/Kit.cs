using System.Numerics;
using Content.Package;
using Engine;
using Engine.Scene;
using Engine.UI;
using SkiaSharp;

namespace Content.Ui;

/// <summary>
/// Builds the game's templates from one set of parts: screens with a background, dialogs with a frame,
/// a title ribbon and a row of buttons, candy buttons in three sizes, round icon buttons, texts by role,
/// progress bars, sliders, switches and entry fields. Every picture comes from <see cref="Sprites"/>.
/// </summary>
public sealed class Kit
{
    /// <summary>The nominal design width: the view manager sizes roots to 3000 and up.</summary>
    public const float DesignWidth = 3000f;

    /// <summary>The nominal design height (16:9); roots are sized 1500 to about 1900 high.</summary>
    public const float DesignHeight = 1688f;

    /// <summary>A kit writing to <paramref name="package"/>.</summary>
    public Kit(PackageWriter package)
    {
        Sprites = new UiSprites(package);
    }

    /// <summary>The kit's pictures.</summary>
    public UiSprites Sprites { get; }

    /// <summary>The package written to.</summary>
    public PackageWriter Package => Sprites.Package;

    /// <summary>A template root: a rectangle with centred anchors, of the given size (the design size by default).</summary>
    public UiNode Root(string name, float width = DesignWidth, float height = DesignHeight)
    {
        var o = new SceneObject(name);
        o.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        o.Transform.SizeDelta = new Vector2(width, height);
        return new UiNode(this, o);
    }

    /// <summary>A full-screen view root with <paramref name="backdrop"/> as child "bg" (covering every design size).</summary>
    public UiNode Screen(string name, Backdrop? backdrop)
    {
        var root = Root(name);
        if (backdrop is { } b)
        {
            root.Child("bg", 0, 0, 3400, 1900).Picture(Sprites.Background(b), raycast: true);
        }
        return root;
    }

    /// <summary>A dialog: a dimmed screen, a framed panel with a title ribbon, then message, pictures and buttons.</summary>
    public DialogDraft Dialog(string name, string title, float width = 1500f, float height = 900f) =>
        new(this, name, title, width, height);

    /// <summary>Writes the tree as the template named after its root and lets the objects go.</summary>
    public void Save(UiNode root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Package.AddTemplate(root.Name, root.Object);
        root.Object.Destroy();
    }

    /// <summary>Writes the dialog's template.</summary>
    public void Save(DialogDraft dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        Save(dialog.Root);
    }

    /// <summary>Gives a text the size, colour, weight and outline of its role.</summary>
    public void Style(Text text, TextRole role)
    {
        ArgumentNullException.ThrowIfNull(text);
        (float size, SKColor color, bool bold, float outline) = role switch
        {
            TextRole.Title => (76f, SKColors.White, true, 7f),
            TextRole.Heading => (62f, UiPalette.Brown, true, 0f),
            TextRole.Body => (50f, UiPalette.Brown, false, 0f),
            TextRole.Caption => (44f, UiPalette.Brown, true, 0f),
            TextRole.Number => (54f, SKColors.White, true, 5f),
            TextRole.ButtonLabel => (58f, SKColors.White, true, 5f),
            _ => (36f, UiPalette.BrownSoft, false, 0f),
        };
        text.FontSize = size;
        text.Color = color.ToEngine();
        text.Bold = bold;
        text.OutlineWidth = outline;
        text.OutlineColor = UiPalette.Brown.ToEngine();
        text.LineSpacing = 1.15f;
    }

    /// <summary>The size of a button size.</summary>
    public static (int Width, int Height) SizeOf(ButtonSize size) =>
        size switch
        {
            ButtonSize.Small => (320, 120),
            ButtonSize.Large => (600, 170),
            _ => (460, 150),
        };

    /// <summary>
    /// A labelled candy button (a Button with its own Image as target graphic), with an optional white
    /// icon before the label. Place it with the returned node's <see cref="UiNode.At"/>.
    /// </summary>
    public UiNode Button(UiNode parent, string name, string label, ButtonStyle style = ButtonStyle.Primary, ButtonSize size = ButtonSize.Medium, Icon? icon = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (w, h) = SizeOf(size);
        var node = parent.Child(name).Sized(w, h);
        MakeButton(node, Sprites.Button(style, w, h));
        var (_, dark) = UiSprites.Colors(style);
        var fontSize = size == ButtonSize.Small ? 48f : size == ButtonSize.Large ? 64f : 56f;
        Engine.UI.Text text;
        if (icon is { } i)
        {
            // icon and label centred together: CJK glyphs are about one font size wide
            var s = (int)(h * 0.62f);
            var labelWidth = Math.Min(w - s - 50f, label.Length * fontSize + 16f);
            var left = (w - (s + 10f + labelWidth)) / 2f;
            node.Child("glyph").At(0f, 0.5f, left, 4f).Sized(s, s).Picture(Sprites.Glyph(i, s));
            text = node.Child("label").At(0f, 0.5f, left + s + 10f, 4f).Sized(labelWidth, h - 20).Label(label, TextRole.ButtonLabel);
        }
        else
        {
            text = node.Child("label").Fill(24, 14, 24, 4).Label(label, TextRole.ButtonLabel);
        }
        text.FontSize = fontSize;
        if (style == ButtonStyle.Neutral)
        {
            text.Color = UiPalette.Brown.ToEngine();
            text.OutlineWidth = 0f;
        }
        else
        {
            text.OutlineColor = dark.Darker(0.25f).ToEngine();
        }
        return node;
    }

    /// <summary>A round candy button with a white icon.</summary>
    public UiNode IconButton(UiNode parent, string name, Icon icon, ButtonStyle style = ButtonStyle.Primary, int diameter = 180)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.Child(name).Sized(diameter, diameter);
        MakeButton(node, Sprites.Button(style, diameter, diameter, round: true));
        var s = (int)(diameter * 0.56f);
        node.Child("glyph", 0, diameter * 0.03f, s, s).Picture(Sprites.Glyph(icon, s));
        return node;
    }

    /// <summary>The round pink close button.</summary>
    public UiNode CloseButton(UiNode parent, string name) => IconButton(parent, name, Icon.Close, ButtonStyle.Danger, 140);

    /// <summary>The round back button (top-left of full screens).</summary>
    public UiNode BackButton(UiNode parent, string name) => IconButton(parent, name, Icon.Back, ButtonStyle.Secondary, 170);

    /// <summary>Makes <paramref name="node"/> a button whose own image shows <paramref name="face"/> and its pressed look.</summary>
    public Button MakeButton(UiNode node, Engine.Assets.Sprite? face, Graphic? target = null)
    {
        ArgumentNullException.ThrowIfNull(node);
        var image = node.Picture(face, raycast: true);
        var button = node.Add<Button>();
        button.TargetGraphic = target ?? image;
        button.PressedTint = new Color(0.84f, 0.8f, 0.76f, 1f);
        button.DisabledTint = new Color(0.7f, 0.7f, 0.7f, 0.8f);
        return button;
    }

    /// <summary>
    /// A button covering its parent that shows nothing itself: the press tints <paramref name="target"/>
    /// (a card picture). Its image is clear, so it takes presses over the whole card.
    /// </summary>
    public UiNode CoverButton(UiNode parent, string name, Graphic target)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.Child(name).Fill();
        node.Plain(SKColors.Transparent, raycast: true);
        var button = node.Add<Button>();
        button.TargetGraphic = target;
        button.PressedTint = new Color(0.84f, 0.8f, 0.76f, 1f);
        button.DisabledTint = new Color(0.7f, 0.7f, 0.7f, 0.8f);
        return node;
    }

    /// <summary>A panel of a style, w x h, centred on the parent.</summary>
    public UiNode Panel(UiNode parent, string name, PanelStyle style, int width, int height, bool raycast = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.Child(name).Sized(width, height);
        node.Picture(Sprites.Panel(style, width, height), raycast);
        return node;
    }

    /// <summary>A text node w x h in the role's style.</summary>
    public UiNode Text(UiNode parent, string name, string content, TextRole role, float width, float height, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.Child(name).Sized(width, height);
        node.Label(content, role, alignment);
        return node;
    }

    /// <summary>A pill (counter or indicator) with a centred number text named <paramref name="textName"/>.</summary>
    public UiNode Pill(UiNode parent, string name, string textName, string content, int width, int height, SKColor? color = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.Child(name).Sized(width, height);
        node.Picture(Sprites.Pill(color ?? UiPalette.Brown.WithAlpha(200), width, height));
        node.Child(textName).Fill(10, 8, 10, 0).Label(content, TextRole.Number);
        return node;
    }

    /// <summary>
    /// A progress bar: a group node <paramref name="groupName"/> with the frame, and inside it
    /// <paramref name="fillName"/>, a horizontally filled image from the left (fill amount 0 at first).
    /// </summary>
    public UiNode ProgressBar(UiNode parent, string groupName, string fillName, int width, int height, SKColor? color = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var group = parent.Child(groupName).Sized(width, height);
        group.Picture(Sprites.BarFrame(width, height));
        var inset = (int)(height * 0.2f);
        var fill = group.Child(fillName).Fill(inset, inset, inset, inset);
        var image = fill.Picture(Sprites.BarFill(color ?? UiPalette.Green, width - 2 * inset, height - 2 * inset));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = 0;
        image.FillAmount = 0f;
        return group;
    }

    /// <summary>
    /// A slider 0..1 starting at 0: a rail (the slider's own image takes the presses), a fill that grows
    /// with the value and a round knob.
    /// </summary>
    public UiNode Slider(UiNode parent, string name, int width, SKColor? color = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        const int height = 64;
        var node = parent.Child(name).Sized(width, height);
        node.Picture(Sprites.BarFrame(width, height), raycast: true);
        var area = node.Child("fillarea").Fill(12, 12, 12, 12);
        var fill = area.Child("fill");
        fill.Rect.AnchorMin = new Vector2(0f, 0f);
        fill.Rect.AnchorMax = new Vector2(0f, 1f);
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        fill.Rect.SizeDelta = new Vector2(0f, 0f);
        fill.Rect.AnchoredPosition = Vector2.Zero;
        fill.Picture(Sprites.BarFill(color ?? UiPalette.Orange, width - 24, height - 24));
        var handleArea = node.Child("handlearea").Fill(12, 0, 12, 0);
        var handle = handleArea.Child("handle");
        handle.Rect.AnchorMin = new Vector2(0f, 0.5f);
        handle.Rect.AnchorMax = new Vector2(0f, 0.5f);
        handle.Rect.Pivot = new Vector2(0.5f, 0.5f);
        handle.Rect.SizeDelta = new Vector2(104, 104);
        handle.Picture(Sprites.Knob(104));
        var slider = node.Add<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.FillRect = fill.Object;
        slider.HandleRect = handle.Object;
        slider.SetValueWithoutNotify(0f);
        return node;
    }

    /// <summary>An on/off switch that starts off: the off face is the toggle's own image, the on face its checkmark.</summary>
    public UiNode Toggle(UiNode parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        const int w = 200;
        const int h = 100;
        var node = parent.Child(name).Sized(w, h);
        node.Picture(Sprites.Switch(false, w, h), raycast: true);
        var on = node.Child("checkmark").Fill();
        var mark = on.Picture(Sprites.Switch(true, w, h));
        var toggle = node.Add<Toggle>();
        toggle.Checkmark = mark;
        toggle.SetIsOnWithoutNotify(false);
        return node;
    }

    /// <summary>A one-line entry field on an inset panel, with a grey placeholder.</summary>
    public UiNode Input(UiNode parent, string name, string placeholder, int width, int height = 130)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.Child(name).Sized(width, height);
        node.Picture(Sprites.Panel(PanelStyle.Inset, width, height), raycast: true);
        var hint = node.Child("placeholder").Fill(40, 0, 40, 0).Label(placeholder, TextRole.Body, TextAnchor.MiddleLeft);
        hint.Color = UiPalette.BrownSoft.WithAlpha(150).ToEngine();
        var value = node.Child("value").Fill(40, 0, 40, 0).Label("", TextRole.Body, TextAnchor.MiddleLeft);
        value.Wrap = false;
        var field = node.Add<InputField>();
        field.TextComponent = value;
        field.Placeholder = hint;
        field.CharacterLimit = 40;
        return node;
    }

    /// <summary>The red dot badge (64 x 64).</summary>
    public UiNode RedDot(UiNode parent, string name) => Badge(parent, name, Sprites.RedDot());

    /// <summary>The "NEW" badge.</summary>
    public UiNode NewBadge(UiNode parent, string name) => Badge(parent, name, Sprites.NewBadge());

    /// <summary>The play-video marker.</summary>
    public UiNode VideoMarker(UiNode parent, string name) => Badge(parent, name, Sprites.VideoMarker());

    private static UiNode Badge(UiNode parent, string name, Engine.Assets.Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.Child(name).Sized(sprite.Size.X, sprite.Size.Y);
        node.Picture(sprite);
        return node;
    }
}
