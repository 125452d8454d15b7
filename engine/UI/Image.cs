using Engine.Assets;

namespace Engine.UI;

/// <summary>
/// Draws a sprite over the object's rectangle, tinted by the colour; without a sprite it draws a plain
/// rectangle of its colour (rounded when <see cref="CornerRadius"/> is above 0). Blocks presses by default.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The sprite drawn; null draws a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Simple or filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>The axis of a filled image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where a filled image starts: 0 the left or bottom edge, 1 the right or top edge.</summary>
    public int FillOrigin { get; set; }

    /// <summary>The shown fraction of a filled image, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in layout units of a plain rectangle; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }

    /// <inheritdoc />
    public override bool RaycastTarget { get; set; } = true;

    /// <summary>Sizes the rectangle to the sprite's size in texels (one texel per layout unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Transform.Size = Sprite.Size;
        }
    }
}
