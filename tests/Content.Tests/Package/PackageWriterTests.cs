/*
 * Checks that what PackageWriter puts in a folder can be read back, and that SheetPacker keeps its
 * pictures apart. The writing tests follow one order: pick ForPackage or ForBuiltin, add the
 * assets, call Finish, and only then open the folder with AssetPackage or BuiltinResources. The
 * refusal test stops at the second add and never reaches Finish. xUnit builds a new instance of
 * the class per test case, so cases share no folder and can run in any order.
 */
using Content.Package;
using Engine;
using Engine.Assets;
using Engine.Audio;
using Engine.Platform;

namespace Content.Tests.Package;

public sealed class PackageWriterTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the folder itself appears when a writer creates it. The Guid
    /// keeps runs from meeting each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "package-writer-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and the packing test writes nothing to
        // disk, so the check is needed.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(40, 11)]
    [InlineData(300, 23)]
    public void PackedPicturesKeepFiftyTexelsApartAndFromTheEdges(int count, int seed)
    {
        // The fixed seed gives the same sizes on each run, so a failing picture number can be
        // reproduced.
        var random = new GameRandom(seed);
        var sizes = Enumerable.Range(0, count).Select(_ => (random.Range(1, 400), random.Range(1, 300))).ToArray();

        var (rects, width, height) = new SheetPacker().Pack(sizes);

        for (var i = 0; i < rects.Length; i++)
        {
            var a = rects[i];
            // Rectangles must come back in input order and unrotated, since picture i is compared
            // with size i.
            Assert.Equal(sizes[i], (a.Width, a.Height));
            Assert.True(a.X >= 50 && a.Y >= 50 && a.X + a.Width + 50 <= width && a.Y + a.Height + 50 <= height, $"picture {i} is too close to an edge");
            for (var j = i + 1; j < rects.Length; j++)
            {
                var b = rects[j];
                // A gap along one axis is enough. If a starts at 50 and is 100 wide, it ends at
                // 150, so b must start at 200 or later, or else be clear of a vertically.
                var apartX = a.X + a.Width + 50 <= b.X || b.X + b.Width + 50 <= a.X;
                var apartY = a.Y + a.Height + 50 <= b.Y || b.Y + b.Height + 50 <= a.Y;
                Assert.True(apartX || apartY, $"pictures {i} and {j} are closer than 50 texels");
            }
        }
    }

    [Fact]
    public void SheetSpritesComeBackInOrderOverTheirOwnTexels()
    {
        Color[] colors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 0)];
        // Sizes run from 30x200 for the first picture to 150x110 for the last, so two swapped
        // sprites would fail on size as well as on colour.
        var images = colors.Select((c, i) => new SheetImage($"icon_101_cat_{i}", Solid(30 + i * 40, 200 - i * 30, c))).ToArray();
        var writer = PackageWriter.ForPackage(_folder);
        writer.AddSheet("lv101001", images);
        writer.Finish();

        var sprites = AssetPackage.Open(_folder).LoadSheet("lv101001");

        Assert.NotNull(sprites);
        Assert.Equal(images.Select(i => i.Name), sprites.Select(s => s.Name));
        for (var i = 0; i < sprites.Count; i++)
        {
            var r = sprites[i].Rect;
            Assert.Equal((images[i].Texture.Width, images[i].Texture.Height), ((int)r.Width, (int)r.Height));
            Assert.Equal(colors[i], sprites[i].Texture.GetPixel((int)r.X, (int)r.Y));
            // The last texel inside the rectangle is at X + Width - 1; together with the first
            // corner this catches a shifted rectangle.
            Assert.Equal(colors[i], sprites[i].Texture.GetPixel((int)(r.X + r.Width) - 1, (int)(r.Y + r.Height) - 1));
            // The texel diagonally outside the corner must be fully transparent, so neighbours do
            // not bleed in.
            Assert.Equal(0f, sprites[i].Texture.GetAlpha((int)r.X - 1, (int)r.Y - 1));
        }
    }

    [Theory]
    [InlineData("成功过关")]
    [InlineData("birdsound (12)")]
    [InlineData("catsound(3)")]
    [InlineData("bgmusic1")]
    public void AnyNameGetsAnAsciiFileAndReadsBack(string name)
    {
        var writer = PackageWriter.ForPackage(_folder);
        // Audio and text share one name on purpose: a name has to be unique within its kind, not
        // across kinds.
        writer.AddAudio(name, new AudioClip(name, 8000, 1, [0, 1000, -1000, 0]));
        writer.AddText(name, "[1,2,3]");
        writer.Finish();

        var package = AssetPackage.Open(_folder);

        Assert.Equal(4, package.LoadAudio(name)?.Samples.Length);
        Assert.Equal("[1,2,3]", package.LoadText(name)?.Text);
        // Paths are checked relative to the folder, because the temp path may itself hold
        // non-ASCII characters.
        Assert.All(Directory.GetFiles(_folder, "*", SearchOption.AllDirectories), f => Assert.True(Path.GetRelativePath(_folder, f).All(char.IsAscii)));
    }

    [Fact]
    public void BuiltinPathsAreNamedAsBuiltinSprites()
    {
        var writer = PackageWriter.ForBuiltin(_folder);
        var sprite = writer.AddSprite("effect/star", Solid(8, 8, Color.White));
        writer.Finish();

        Assert.Equal(SpriteReference.FromBuiltin("effect/star"), sprite.Source);
        Assert.NotNull(BuiltinResources.Open(_folder).LoadSprite("effect/star"));
    }

    [Fact]
    public void TheSameAssetsWriteTheSameBytes()
    {
        string Bake(string sub)
        {
            var writer = PackageWriter.ForPackage(Path.Combine(_folder, sub));
            // added in different orders: the manifest is sorted
            var names = sub == "a" ? new[] { "b", "a", "成功过关" } : new[] { "成功过关", "a", "b" };
            foreach (var n in names)
            {
                writer.AddText(n, n);
            }
            writer.AddSheet("s", [new SheetImage("x", Solid(5, 9, Color.Black)), new SheetImage("y", Solid(9, 5, Color.White))]);
            writer.Finish();
            return writer.Folder;
        }
        var a = Bake("a");
        var b = Bake("b");

        var files = Directory.GetFiles(a, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(a, f)).Order().ToArray();
        // The file lists are compared first, so an extra file in b fails here; the byte check
        // below walks only the files of a.
        Assert.Equal(files, Directory.GetFiles(b, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(b, f)).Order());
        Assert.All(files, f => Assert.Equal(File.ReadAllBytes(Path.Combine(a, f)), File.ReadAllBytes(Path.Combine(b, f))));
    }

    [Fact]
    public void AnAssetAddedTwiceIsRefused()
    {
        var writer = PackageWriter.ForPackage(_folder);
        writer.AddText("levelroot", "[]");

        // Even identical content is refused, and at the add itself, before Finish.
        Assert.Throws<InvalidOperationException>(() => writer.AddText("levelroot", "[]"));
    }

    private static Texture Solid(int w, int h, Color c)
    {
        var t = new Texture(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                t.SetPixel(x, y, c);
            }
        }
        return t;
    }
}
