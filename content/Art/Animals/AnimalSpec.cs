using SkiaSharp;

namespace Content.Art.Animals;

/// <summary>Everything the painter needs to draw one animal; made by <see cref="AnimalGenerator"/>.</summary>
public sealed record AnimalSpec
{
    public required AnimalKind Kind { get; init; }
    public required int Number { get; init; }
    /// <summary>The palette's name, for previews and debugging.</summary>
    public required string PaletteName { get; init; }
    public required SKColor Base { get; init; }
    /// <summary>Stripes, patches, spots, points, saddles, caps.</summary>
    public required SKColor Marking { get; init; }
    /// <summary>A second marking colour (calico, tortoiseshell); equal to <see cref="Marking"/> when unused.</summary>
    public required SKColor Marking2 { get; init; }
    /// <summary>Belly, chest and muzzle.</summary>
    public required SKColor Light { get; init; }
    public required SKColor Nose { get; init; }
    public required SKColor EarInner { get; init; }
    public required SKColor Iris { get; init; }
    public required SKColor Cheek { get; init; }
    public required Pattern Pattern { get; init; }
    public required EarShape Ears { get; init; }
    public required Pose Pose { get; init; }
    public required EyeStyle Eyes { get; init; }
    public required MouthStyle Mouth { get; init; }
    public required TailStyle Tail { get; init; }
    public required AccessoryKind Accessory { get; init; }
    public required SKColor AccessoryColor { get; init; }
    public required SKColor AccessoryColor2 { get; init; }
    /// <summary>Head width and height factors around 1.</summary>
    public required float HeadWidth { get; init; }
    public required float HeadHeight { get; init; }
    public required float BodyWidth { get; init; }
    public required float EyeSize { get; init; }
    public required float EyeSpacing { get; init; }
    public required bool Blush { get; init; }
    /// <summary>Light paws (socks).</summary>
    public required bool Socks { get; init; }
    /// <summary>Drawn facing right instead of left (side poses).</summary>
    public required bool Mirrored { get; init; }
    public required CrestStyle Crest { get; init; }
    public required BeakStyle Beak { get; init; }
    public required SKColor BeakColor { get; init; }
    /// <summary>Birds: a separate head on the body rather than one round ball.</summary>
    public required bool TallBody { get; init; }
    /// <summary>Free seed for small details (spot places, patch shapes).</summary>
    public required int DetailSeed { get; init; }

    /// <summary>The album key of the kind: "101_cat", "102_dog", "103_bird".</summary>
    public string KindKey => AnimalGenerator.KindKey(Kind);
}
