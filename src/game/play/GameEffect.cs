using System.Numerics;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using FW;

namespace hotfix;

/// <summary>
/// Fireworks where a piece snaps into place and when a level is won. Templates come from the app's built-in
/// resources under "effect/" (not the asset package) and stay loaded for the run; each effect removes itself
/// after its time.
/// </summary>
public static class GameEffect
{
    /// <summary>Loaded templates by path.</summary>
    public static Dictionary<string, ObjectTemplate> prefabs = [];

    private static readonly HashSet<string> ReportedMissing = [];

    /// <summary>A new instance of the template "effect/" + <paramref name="prefab"/>, or null when there is none.</summary>
    public static SceneObject? getEffect(string prefab)
    {
        var path = "effect/" + prefab;
        if (!prefabs.TryGetValue(path, out var template))
        {
            template = EngineRuntime.Current?.Assets.Builtin.LoadTemplate(path);
            if (template is null)
            {
                return null;
            }
            prefabs[path] = template;
        }
        return template.Instantiate();
    }

    /// <summary>A piece snapped into place or two halves merged: 2 seconds.</summary>
    public static SceneObject? playOKEffect(SceneObject parent, float x, float y) => play("Firework_ok", 2f, parent, x, y);

    /// <summary>A level is won: 6 seconds.</summary>
    public static SceneObject? playWinEffect(SceneObject parent, float x, float y) => play("Firework_win", 6f, parent, x, y);

    /// <summary>A hint firework: 2 seconds.</summary>
    public static SceneObject? playTipEffect(SceneObject parent, float x, float y) =>
        play("Firework_tishi", 2f, parent, x, y);

    /// <summary>Forgets the loaded templates (a new run in the same process, e.g. tests).</summary>
    public static void Reset()
    {
        prefabs = [];
        ReportedMissing.Clear();
    }

    private static SceneObject? play(string prefab, float seconds, SceneObject parent, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var effect = getEffect(prefab);
        if (effect is null)
        {
            // The effect cannot be shown; say so once per template.
            if (ReportedMissing.Add(prefab))
            {
                FC.log("特效模板未找到：effect/" + prefab);
            }
            return null;
        }
        effect.SetParent(parent, keepWorldPlacement: true);
        effect.Transform.LocalScale = Vector3.One;
        effect.Transform.LocalPosition = new Vector3(x, y, 0f);
        // No target: the removal belongs to the effect, so killing a rebuilt board's tweens never keeps a firework alive.
        var runtime = effect.Runtime ?? EngineRuntime.Current;
        runtime?.Tweens.After(seconds, effect.Destroy);
        return effect;
    }
}
