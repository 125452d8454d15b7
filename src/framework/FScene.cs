/*
 * Keeps the first scene object given to init; later calls leave it in place.
 */
using Engine.Scene;

namespace FW;

/// <summary>Holder of the scene root.</summary>
public static class FScene
{
    public static SceneObject? m_root;

    public static void init(SceneObject go)
    {
        m_root ??= go;
    }

    public static SceneObject? root() => m_root;
}
