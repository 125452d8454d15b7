using Content.Art.Animals;
using SkiaSharp;

namespace Content.Art.Puzzle;

/// <summary>An animal drawn into a puzzle picture: which one, and where (picture pixels, y down).</summary>
public sealed record PlacedAnimal(AnimalSpec Spec, SKRect Bounds)
{
    /// <summary>The album key of the animal: its number within its kind.</summary>
    public int AlbumKey => Spec.Number;
}
