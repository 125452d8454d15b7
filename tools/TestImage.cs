using Engine.Assets;
using Engine.Scene;
using Engine.UI;

namespace Tools;

/// <summary>
/// Shows the cut of <see cref="image1"/> by the pictures of <see cref="imagelist"/> in
/// <see cref="imagedi"/> when it starts. A test component: nothing in the game uses it.
/// </summary>
public sealed class TestImage : Component
{
    /// <summary>The image that shows the result.</summary>
    public Image? imagedi { get; set; }

    /// <summary>The background picture.</summary>
    public Image? image1 { get; set; }

    /// <summary>The pictures that cut holes.</summary>
    public List<Image> imagelist { get; set; } = [];

    protected override void Start()
    {
        if (image1 is null || imagedi is null)
        {
            Runtime.Log.Info("TestImage: the background or the result image is not set");
            return;
        }
        var texture = ToolsImageCut.cut(image1, imagelist);
        if (texture is null)
        {
            Runtime.Log.Info("TestImage: the background has no sprite");
            return;
        }
        imagedi.Sprite = Sprite.FromTexture(texture);
        imagedi.SetNativeSize();
    }
}
