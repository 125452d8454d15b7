using SkiaSharp;

namespace Content.Art.Puzzle;

/// <summary>A composed puzzle picture with the animals in it and, per pixel, which animal shows there.</summary>
public sealed class PuzzleScene
{
    private readonly byte[] _labels;

    public PuzzleScene(SKBitmap picture, IReadOnlyList<PlacedAnimal> animals, byte[] labels)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(labels);
        if (labels.Length != picture.Width * picture.Height)
        {
            throw new ArgumentException("one label per picture pixel is needed", nameof(labels));
        }
        Picture = picture;
        Animals = animals;
        _labels = labels;
    }

    public SKBitmap Picture { get; }

    public IReadOnlyList<PlacedAnimal> Animals { get; }

    /// <summary>The index into <see cref="Animals"/> of the animal showing at a pixel, or -1 for the background.</summary>
    public int AnimalIndexAt(int x, int y) => _labels[(y * Picture.Width) + x] - 1;

    public void Deconstruct(out SKBitmap picture, out IReadOnlyList<PlacedAnimal> animals)
    {
        picture = Picture;
        animals = Animals;
    }
}
