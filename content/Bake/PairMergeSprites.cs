using Content.Art.Animals;
using Content.Package;
using SkiaSharp;

namespace Content.Bake;

/// <summary>
/// The pair-merge mode's single sprites "&lt;key&gt;_&lt;n&gt;_&lt;t&gt;": t 0 the whole animal, 1 and 2 its
/// halves on the whole's canvas (so two halves at one point show the whole). The cats go to the
/// built-in resources too, under "llk/", for the pair-merge sprite check.
/// </summary>
public static class PairMergeSprites
{
    /// <summary>Side of the square canvas in texels.</summary>
    public const int Size = 300;

    /// <summary>Every (kind, number) that has pair-merge sprites: 533 animals, 1599 sprites.</summary>
    public static IEnumerable<(AnimalKind Kind, int Number)> All() =>
        LevelPlan.Kinds.SelectMany(k => Enumerable.Range(1, AnimalGenerator.CountOf(k.Kind)).Select(n => (k.Kind, n)));

    /// <summary>The sprite name of animal <paramref name="number"/>'s whole (t 0) or half (t 1, 2).</summary>
    public static string NameOf(AnimalKind kind, int number, int t) => $"{AnimalGenerator.KindKey(kind)}_{number}_{t}";

    /// <summary>Paints one animal and writes its three sprites.</summary>
    public static void Bake(AnimalKind kind, int number, int seed, PackageWriter package, PackageWriter builtin)
    {
        ArgumentNullException.ThrowIfNull(package);
        ArgumentNullException.ThrowIfNull(builtin);
        using SKBitmap whole = AnimalPainter.Paint(AnimalGenerator.Describe(kind, number), Size);
        (SKBitmap left, SKBitmap right) = AnimalHalves.Split(whole, Rng.Of(seed, (int)kind, number).Next(1, int.MaxValue));
        using (left)
        using (right)
        {
            SKBitmap[] parts = [whole, left, right];
            for (int t = 0; t < 3; t++)
            {
                var texture = SkiaTextures.ToTexture(parts[t]);
                package.AddSprite(NameOf(kind, number, t), texture);
                if (kind == AnimalKind.Cat)
                {
                    builtin.AddSprite("llk/" + NameOf(kind, number, t), texture);
                }
            }
        }
    }
}
