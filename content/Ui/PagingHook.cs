using System.Reflection;
using Engine.Scene;

namespace Content.Ui;

/// <summary>
/// Puts the game's paging listener on a scroll view when the game assembly has it: the component named
/// "ScrollViewListener", with its page width in <c>SingleItemWidth</c> and the moving row in
/// <c>content</c>. Until the game defines it, templates go without and <see cref="Missing"/> says so.
/// </summary>
public static class PagingHook
{
    /// <summary>The listener's type in the game assembly, or null.</summary>
    public static Type? ListenerType { get; } =
        typeof(FW.ViewBase).Assembly.GetTypes().FirstOrDefault(t => t.Name == "ScrollViewListener" && typeof(Component).IsAssignableFrom(t));

    /// <summary>True when the game assembly has no paging listener yet.</summary>
    public static bool Missing => ListenerType is null;

    /// <summary>Adds the listener to <paramref name="scrollView"/>; false when the game has none.</summary>
    public static bool Attach(UiNode scrollView, UiNode content, float pageWidth)
    {
        ArgumentNullException.ThrowIfNull(scrollView);
        ArgumentNullException.ThrowIfNull(content);
        if (ListenerType is null || ListenerType.GetConstructor(Type.EmptyTypes) is null)
        {
            return false;
        }
        var listener = scrollView.Object.AddComponent((Component)Activator.CreateInstance(ListenerType)!);
        Set(listener, "SingleItemWidth", pageWidth);
        Set(listener, "content", content.Rect);
        return true;
    }

    private static void Set(Component listener, string member, object value)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var type = listener.GetType();
        if (type.GetProperty(member, flags) is { CanWrite: true } p)
        {
            p.SetValue(listener, p.PropertyType == typeof(SceneObject) && value is RectTransform t ? t.SceneObject : value);
        }
        else if (type.GetField(member, flags) is { } f)
        {
            f.SetValue(listener, f.FieldType == typeof(SceneObject) && value is RectTransform t ? t.SceneObject : value);
        }
    }
}
