/*
 * Checks that describing, painting and halving an animal is repeatable and keeps to its canvas. A
 * kind and a number go through AnimalGenerator.Describe, the description is painted by
 * AnimalPainter at a chosen canvas size, and the tests then inspect raw pixels or hand the bitmap
 * to AnimalHalves. Two helpers serve them: one exposes a bitmap as packed 32-bit pixels, the other
 * finds the box around its visible part. The tests share no state, and each disposes of the
 * bitmaps it paints.
 */
using Content.Art.Animals;
using SkiaSharp;

namespace Content.Tests.Art;

public class AnimalArtTests
{
    public static TheoryData<AnimalKind, int> Samples => new()
    {
        { AnimalKind.Cat, 1 }, { AnimalKind.Cat, 200 }, { AnimalKind.Dog, 17 }, { AnimalKind.Dog, 146 }, { AnimalKind.Bird, 5 }, { AnimalKind.Bird, 187 },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void The_same_animal_paints_to_the_same_bytes(AnimalKind kind, int number)
    {
        Assert.Equal(AnimalGenerator.Describe(kind, number), AnimalGenerator.Describe(kind, number));
        using SKBitmap a = AnimalPainter.Paint(AnimalGenerator.Describe(kind, number), 160);
        using SKBitmap b = AnimalPainter.Paint(AnimalGenerator.Describe(kind, number), 160);
        Assert.Equal(a.GetPixelSpan().ToArray(), b.GetPixelSpan().ToArray());
    }

    [Theory]
    [InlineData(AnimalKind.Cat)]
    [InlineData(AnimalKind.Dog)]
    [InlineData(AnimalKind.Bird)]
    public void Every_animal_of_a_kind_looks_different(AnimalKind kind)
    {
        // Numbers start at 1, so the range covers 1 to count. The five traits form a value tuple,
        // which Distinct compares member by member; two animals alike in all five would bring the
        // total below count.
        int count = AnimalGenerator.CountOf(kind);
        var looks = Enumerable.Range(1, count)
            .Select(n => AnimalGenerator.Describe(kind, n))
            .Select(s => (s.PaletteName, s.Pattern, s.Pose, s.Ears, s.Crest))
            .Distinct()
            .Count();
        Assert.Equal(count, looks);
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void An_animal_sits_centred_on_a_transparent_canvas(AnimalKind kind, int number)
    {
        using SKBitmap bmp = AnimalPainter.Paint(AnimalGenerator.Describe(kind, number), 200);
        Assert.Equal((200, 200), (bmp.Width, bmp.Height));
        foreach ((int x, int y) in new[] { (0, 0), (199, 0), (0, 199), (199, 199) })
        {
            Assert.Equal(0, bmp.GetPixel(x, y).Alpha);
        }
        (int minX, int maxX, int minY, int maxY) = OpaqueBox(bmp);
        // Pixel indices run from 0 to 199, so the exact middle is 99.5 and the box may sit about
        // ten pixels to either side of it.
        Assert.InRange((minX + maxX) / 2.0, 90, 110);
        Assert.InRange((minY + maxY) / 2.0, 90, 110);
        Assert.True(Math.Max(maxX - minX, maxY - minY) > 160, "the animal fills most of its canvas");
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Two_halves_never_overlap_and_together_are_the_whole(AnimalKind kind, int number)
    {
        using SKBitmap whole = AnimalPainter.Paint(AnimalGenerator.Describe(kind, number), 240);
        (SKBitmap left, SKBitmap right) = AnimalHalves.Split(whole, number);
        using (left)
        using (right)
        {
            Assert.Equal((whole.Width, whole.Height), (left.Width, left.Height));
            Assert.Equal((whole.Width, whole.Height), (right.Width, right.Height));
            uint[] w = Pixels(whole), l = Pixels(left), r = Pixels(right);
            long leftOpaque = 0, rightOpaque = 0;
            for (int i = 0; i < w.Length; i++)
            {
                // The whole packed pixel is compared with zero, so stray colour with no alpha also
                // counts as belonging to a half.
                Assert.True(l[i] == 0 || r[i] == 0, "a pixel belongs to one half only");
                // Since one side is zero, the OR yields the other side unchanged. This fails both
                // when a pixel is lost and when the cut blends or softens it.
                Assert.Equal(w[i], l[i] | r[i]);
                // The shift binds tighter than the comparison, so this counts pixels whose alpha
                // is above zero.
                leftOpaque += l[i] >> 24 > 0 ? 1 : 0;
                rightOpaque += r[i] >> 24 > 0 ? 1 : 0;
            }
            Assert.InRange(leftOpaque / (double)(leftOpaque + rightOpaque), 0.25, 0.75);
        }
    }

    [Fact]
    public void The_cut_is_wavy_and_the_same_for_the_same_seed()
    {
        using SKBitmap whole = AnimalPainter.Paint(AnimalGenerator.Describe(AnimalKind.Cat, 9), 240);
        float[] cut = AnimalHalves.CutLine(whole, 4);
        Assert.Equal(cut, AnimalHalves.CutLine(whole, 4));
        Assert.True(cut.Max() - cut.Min() > 8, "the halves interlock along a wave, not a straight line");
    }

    /// <summary>
    /// Reinterprets each four bytes as one number, which needs 32-bit pixels and rows without
    /// padding. On a little-endian machine the alpha byte, stored last, lands in the top eight
    /// bits. ToArray copies, so the result outlives the bitmap.
    /// </summary>
    internal static uint[] Pixels(SKBitmap b) => System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(b.GetPixelSpan()).ToArray();

    private static (int, int, int, int) OpaqueBox(SKBitmap b)
    {
        // The minimums start past the far edge and the maximums at zero, so the first visible
        // pixel sets them. Both ends are inclusive, and alpha of 16 or less is ignored so that
        // faint edges do not widen the box.
        int minX = b.Width, maxX = 0, minY = b.Height, maxY = 0;
        for (int y = 0; y < b.Height; y++)
        {
            for (int x = 0; x < b.Width; x++)
            {
                if (b.GetPixel(x, y).Alpha > 16)
                {
                    (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
                }
            }
        }
        return (minX, maxX, minY, maxY);
    }
}
