using System.Numerics;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Engine.StandIns;

/// <summary>
/// The screen a stand-in SDK shows where the real one would cover the game: a top-level object over the
/// whole window (created after the UI root, so it draws on top) with a dimmed backdrop, a panel, a title,
/// a body text and a row of buttons. While any overlay is up the game sees no pointer
/// (<see cref="Input.InputState.Blocked"/>), as on a phone whose SDK screen covers the game; the overlay's
/// own buttons read the live pointer themselves (press and release over the same button), and
/// <see cref="Press"/> clicks one directly for hosts and tests.
/// </summary>
public sealed class StandInOverlay : Component
{
    private readonly List<(Button Button, Action OnClick)> _buttons = [];
    private SceneObject _row = null!;
    private bool _wasDown;
    private Vector2 _lastPosition;
    private Button? _pressed;

    /// <summary>The title line at the top of the panel.</summary>
    public Text Title { get; private set; } = null!;

    /// <summary>The body text in the middle of the panel.</summary>
    public Text Body { get; private set; } = null!;

    /// <summary>True until the overlay is closed.</summary>
    public bool IsOpen => !IsDestroyed && !SceneObject.IsDestroyed;

    /// <summary>The names of the overlay's buttons, in their row order.</summary>
    public IReadOnlyList<string> ButtonNames => _buttons.Select(b => b.Button.SceneObject.Name).ToList();

    /// <summary>Raised once when the overlay closes.</summary>
    public event Action? Closed;

    /// <summary>Builds an overlay named <paramref name="name"/> in <paramref name="runtime"/> and takes the pointer.</summary>
    public static StandInOverlay Show(EngineRuntime runtime, string name, string title, string body)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.MakeCurrent();
        float w = runtime.ScreenWidth, h = runtime.ScreenHeight;
        var root = new SceneObject(name);
        root.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        root.Transform.SizeDelta = new Vector2(w, h);
        root.Transform.LocalPosition = new Vector3(w / 2f, h / 2f, 0);
        var backdrop = Child(root, name + "Backdrop");
        backdrop.Transform.Stretch();
        backdrop.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.65f);

        var overlay = root.AddComponent<StandInOverlay>();
        var panel = Child(root, name + "Panel");
        var panelSize = new Vector2(MathF.Min(w * 0.7f, h * 1.3f), h * 0.62f);
        panel.Transform.SizeDelta = panelSize;
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = Color.FromHex("#2B2F3A");
        panelImage.CornerRadius = h * 0.03f;
        overlay.Title = Label(panel, name + "Title", title, h * 0.05f, new Vector2(0, panelSize.Y * 0.36f), new Vector2(panelSize.X * 0.9f, h * 0.08f));
        overlay.Title.Bold = true;
        overlay.Body = Label(panel, name + "Body", body, h * 0.035f, new Vector2(0, panelSize.Y * 0.05f), new Vector2(panelSize.X * 0.86f, panelSize.Y * 0.45f));
        overlay._row = Child(panel, name + "Buttons");
        overlay._row.Transform.SizeDelta = new Vector2(panelSize.X, h * 0.1f);
        overlay._row.Transform.LocalPosition = new Vector3(0, -panelSize.Y * 0.34f, 0);
        overlay._wasDown = IsDown(runtime.Input.Live, out overlay._lastPosition);
        runtime.Input.Blocked = true;
        return overlay;
    }

    /// <summary>Adds a button named <paramref name="name"/> with <paramref name="caption"/>; the row stays centred.</summary>
    public Button AddButton(string name, string caption, Action onClick, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        var h = Runtime.ScreenHeight;
        var node = Child(_row, name);
        node.Transform.SizeDelta = new Vector2(h * 0.3f, h * 0.09f);
        var image = node.AddComponent<Image>();
        image.Color = color ?? Color.FromHex("#4A90E2");
        image.CornerRadius = h * 0.02f;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        Label(node, name + "Caption", caption, h * 0.035f, Vector2.Zero, node.Transform.SizeDelta);
        _buttons.Add((button, onClick));
        var gap = h * 0.05f;
        var width = _buttons.Count * h * 0.3f + (_buttons.Count - 1) * gap;
        for (var i = 0; i < _buttons.Count; i++)
        {
            _buttons[i].Button.Transform.LocalPosition = new Vector3(-width / 2f + h * 0.15f + i * (h * 0.3f + gap), 0, 0);
        }
        return button;
    }

    /// <summary>Clicks the button named <paramref name="buttonName"/>; false when the overlay has none such or is closed.</summary>
    public bool Press(string buttonName)
    {
        if (!IsOpen)
        {
            return false;
        }
        foreach (var (button, _) in _buttons)
        {
            if (button.SceneObject.Name == buttonName && button.Interactable)
            {
                button.OnClick.Invoke();
                return true;
            }
        }
        return false;
    }

    /// <summary>Removes the overlay; the game gets the pointer back once no other overlay is up.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        var runtime = Runtime;
        SceneObject.Destroy();
        runtime.Input.Blocked = runtime.Scene.Objects.Any(o =>
            !o.IsDestroyed && o.GetComponent<StandInOverlay>() is { IsOpen: true });
        Closed?.Invoke();
        Closed = null;
    }

    protected override void Update()
    {
        // The game's pointer is blocked, so the overlay follows the live pointer on its own.
        var down = IsDown(Runtime.Input.Live, out var position);
        if (down && !_wasDown)
        {
            _pressed = ButtonAt(position);
        }
        else if (!down && _wasDown)
        {
            var released = ButtonAt(_lastPosition);
            var pressed = _pressed;
            _pressed = null;
            if (pressed is not null && ReferenceEquals(pressed, released))
            {
                Press(pressed.SceneObject.Name);
            }
        }
        _wasDown = down;
        if (down)
        {
            _lastPosition = position;
        }
    }

    private Button? ButtonAt(Vector2 point)
    {
        for (var i = _buttons.Count - 1; i >= 0; i--)
        {
            var node = _buttons[i].Button.SceneObject;
            if (node.IsActiveInHierarchy && node.Transform.ContainsScreenPoint(point))
            {
                return _buttons[i].Button;
            }
        }
        return null;
    }

    private static bool IsDown(PointerSnapshot live, out Vector2 position)
    {
        if (live.Touches.Count > 0)
        {
            position = live.Touches[0].Position;
            return true;
        }
        position = live.MousePosition;
        return live.LeftButton;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var node = new SceneObject(name);
        node.SetParent(parent, keepWorldPlacement: false);
        node.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        node.Transform.LocalPosition = Vector3.Zero;
        return node;
    }

    private static Text Label(SceneObject parent, string name, string content, float size, Vector2 at, Vector2 box)
    {
        var node = Child(parent, name);
        node.Transform.SizeDelta = box;
        node.Transform.LocalPosition = new Vector3(at, 0);
        var text = node.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }
}
