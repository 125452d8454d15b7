using Engine.Assets;
using Engine.Scene;

namespace Tools;

/// <summary>
/// Checks, when it starts, that the pair-merge cat sprites "llk/101_cat_n_k" (n 1 to 201, k 0 to 2)
/// are in the built-in resources, logging each one that is missing. The kind has 200 cats, so the
/// three lines for cat 201 are expected. A test component: nothing in the game uses it.
/// </summary>
public sealed class TestllkIcons : Component
{
    protected override void Start() => testcat();

    /// <summary>Looks up every cat sprite in order.</summary>
    public void testcat()
    {
        for (var n = 1; n <= 201; n++)
        {
            for (var k = 0; k <= 2; k++)
            {
                loadicon("101_cat_" + n + "_" + k);
            }
        }
    }

    /// <summary>The built-in sprite "llk/" + <paramref name="name"/>; when missing, logs "找不到图：" and the path.</summary>
    public Sprite? loadicon(string name)
    {
        var path = "llk/" + name;
        var sprite = Runtime.Assets.Builtin.LoadSprite(path);
        if (sprite is null)
        {
            Runtime.Log.Info("找不到图：" + path);
        }
        return sprite;
    }
}
