using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scene;

namespace Engine.Runtime;

/// <summary>
/// Keeps the components of a runtime in creation order and gives them their start, fixed-step and
/// frame calls. Only components that override a hook are walked for it.
/// </summary>
public sealed class ComponentRegistry
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Fixed, bool Pause)> HookCache = new();

    private readonly List<Component> _unstarted = [];
    private readonly List<Component> _update = [];
    private readonly List<Component> _fixed = [];
    private readonly List<Component> _pause = [];

    internal void Register(Component component)
    {
        var hooks = HookCache.GetOrAdd(component.GetType(), Inspect);
        _unstarted.Add(component);
        if (hooks.Update)
        {
            _update.Add(component);
        }
        if (hooks.Fixed)
        {
            _fixed.Add(component);
        }
        if (hooks.Pause)
        {
            _pause.Add(component);
        }
    }

    /// <summary>Runs <c>Start</c> of every component that is active and has not started yet, in creation order.</summary>
    internal void RunStarts()
    {
        if (_unstarted.Count == 0)
        {
            return;
        }
        // Starts may create more components; those wait for the next pass.
        var batch = _unstarted.ToArray();
        foreach (var c in batch)
        {
            if (c.IsDestroyed)
            {
                _unstarted.Remove(c);
                continue;
            }
            if (!c.HasStarted && c.IsActiveAndEnabled)
            {
                _unstarted.Remove(c);
                c.InvokeStart();
            }
        }
    }

    internal void RunFixedUpdates() => Run(_fixed, static c => c.InvokeFixedUpdate());

    internal void RunUpdates() => Run(_update, static c => c.InvokeUpdate());

    internal void RunPause(bool paused)
    {
        foreach (var c in _pause.ToArray())
        {
            if (c.IsActiveAndEnabled)
            {
                c.InvokePause(paused);
            }
        }
    }

    private void Run(List<Component> list, Action<Component> call)
    {
        var count = list.Count;
        var anyDestroyed = false;
        // Components added during the pass get their first call next frame, after their Start.
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed)
            {
                anyDestroyed = true;
                continue;
            }
            if (!c.HasStarted)
            {
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }
                _unstarted.Remove(c);
                c.InvokeStart();
            }
            if (c.IsActiveAndEnabled)
            {
                call(c);
            }
        }
        if (anyDestroyed)
        {
            list.RemoveAll(static c => c.IsDestroyed);
        }
    }

    private static (bool, bool, bool) Inspect(Type type)
    {
        static bool Overrides(Type t, string name, params Type[] parameters)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
            return m is not null && m.DeclaringType != typeof(Component);
        }
        return (Overrides(type, "Update"), Overrides(type, "FixedUpdate"), Overrides(type, "OnApplicationPause", typeof(bool)));
    }
}
