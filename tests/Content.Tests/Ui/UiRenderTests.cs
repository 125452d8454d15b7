/*
 * Paints a dialog template, a button in three states and a set of named sprites into bitmaps
 * without a window, then checks sampled pixels for brightness, opacity or variety of colour. A
 * test builds or loads a scene object, centres it with Place and hands it to Paint, which saves a
 * PNG before returning the bitmap, so the picture is there even when an assertion then fails.
 * Templates and sprites come from the shared BakedUi, while the button is built afresh with a Kit.
 */
using System.Numerics;
using Content.Package;
using Content.Ui;
using Content.Ui.Preview;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using SkiaSharp;

namespace Content.Tests.Ui;

/// <summary>Draws kit parts offscreen; the PNGs land in the test output's ui-render folder for a look.</summary>
[Collection(BakedUiCollection.Name)]
public sealed class UiRenderTests(BakedUi baked) : IDisposable
{
    private static readonly string OutFolder = Path.Combine(AppContext.BaseDirectory, "ui-render");
    private readonly ScenePainter _painter = new(KitPreview.DefaultFontFolder());
    /// <summary>
    /// The GUID keeps test instances apart, so one test's Dispose cannot delete a folder another is
    /// using.
    /// </summary>
    private readonly string _scratch = Path.Combine(Path.GetTempPath(), "ui-render-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _painter.Dispose();
        // Only the button test hands this path on, and Directory.Delete throws when the folder is
        // missing.
        if (Directory.Exists(_scratch))
        {
            Directory.Delete(_scratch, recursive: true);
        }
    }

    [Fact]
    public void ASampleDialogShowsItsFrameTitleAndMessage()
    {
        using var runtime = new EngineRuntime(KitPreview.Width, KitPreview.Height);
        var root = baked.Open().LoadTemplate("ViewMirvoMSG")!.Instantiate();
        Place(root, KitPreview.Width, KitPreview.Height);
        root.FindDescendant("Textmsg")!.GetComponent<Text>()!.Content = "网络连接超时，请检查网络后重试。";
        runtime.Tick(0.02);

        using var bitmap = Paint("dialog", root, KitPreview.Width, KitPreview.Height, 0.5f);

        // Sample points come from the bitmap's own size rather than KitPreview's, because the
        // dialog is painted at a scale of 0.5.
        var frame = bitmap.GetPixel(bitmap.Width / 2 - 300, bitmap.Height / 2);
        var dimmed = bitmap.GetPixel(20, 20);
        Assert.True(Brightness(frame) > 200, $"the frame's face is {frame}");
        // The backdrop is painted as 0x60 grey, whose brightness is 96. A result below 90
        // therefore needs the dialog to darken what lies behind it.
        Assert.True(dimmed.Alpha > 100 && Brightness(dimmed) < 90, $"the screen behind is {dimmed}");
        // without a CJK font on the machine the message cannot be read back, only the frame
        Assert.True(!_painter.CanDraw("网络") || CountInk(bitmap, new SKRectI(bitmap.Width / 2 - 300, bitmap.Height / 2 - 60, bitmap.Width / 2 + 300, bitmap.Height / 2 + 40)) > 200, "no message text");
    }

    [Fact]
    public void AButtonLooksPressedAndDisabled()
    {
        var kit = new Kit(PackageWriter.ForPackage(_scratch));
        var holder = kit.Root("holder", 600, 300);
        var node = kit.Button(holder, "Buttonback", "确定", ButtonStyle.Primary, ButtonSize.Medium);
        var button = node.Object.GetComponent<Button>()!;
        Place(holder.Object, 600, 300);

        // A transparent backdrop leaves the button's own alpha in the bitmap. Over the default
        // opaque grey, a faded button could not be told from a solid one by alpha.
        using var normal = Paint("button_normal", holder.Object, 600, 300, 1f, SKColors.Transparent);
        ((IPointerDownHandler)button).OnPointerDown(new PointerEventData());
        // Painted between pointer down and pointer up, while the button is held.
        using var pressed = Paint("button_pressed", holder.Object, 600, 300, 1f, SKColors.Transparent);
        ((IPointerUpHandler)button).OnPointerUp(new PointerEventData());
        // Disabled only after the release, so the third picture does not mix the pressed look with
        // the disabled one.
        button.Interactable = false;
        using var disabled = Paint("button_disabled", holder.Object, 600, 300, 1f, SKColors.Transparent);

        // One point, x 120 and y 150, is read in all three pictures, so a difference comes from
        // the state alone.
        var spot = (x: 300 - 180, y: 150);
        var n = normal.GetPixel(spot.x, spot.y);
        var p = pressed.GetPixel(spot.x, spot.y);
        var d = disabled.GetPixel(spot.x, spot.y);
        Assert.True(Brightness(p) < Brightness(n) - 10, $"pressed {p} is not darker than {n}");
        Assert.True(d.Alpha < n.Alpha - 40, $"disabled {d} is not fainter than {n}");
    }

    [Theory]
    [MemberData(nameof(UiPackageTests.Sprites), MemberType = typeof(UiPackageTests))]
    public void EachNamedSpriteDraws(string name)
    {
        var sprite = baked.Open().LoadSprite(name)!;
        var w = (int)sprite.Size.X;
        var h = (int)sprite.Size.Y;
        var root = new SceneObject(name);
        root.Transform.SizeDelta = new Vector2(w, h);
        Place(root, w, h);
        root.AddComponent<Image>().Sprite = sprite;

        using var bitmap = Paint("sprite_" + name, root, w, h, 1f, SKColors.Transparent);

        var opaque = 0;
        var colours = new HashSet<SKColor>();
        // A step of 3 both ways reads about one pixel in nine, enough for a rough measure of
        // coverage.
        for (var y = 0; y < h; y += 3)
        {
            for (var x = 0; x < w; x += 3)
            {
                var c = bitmap.GetPixel(x, y);
                if (c.Alpha > 128)
                {
                    opaque++;
                    // Dropping the low four bits merges near shades: 0x83 and 0x8C both become
                    // 0x80, so slight noise does not pass for many colours.
                    colours.Add(new SKColor((byte)(c.Red & 0xF0), (byte)(c.Green & 0xF0), (byte)(c.Blue & 0xF0)));
                }
            }
        }
        // About a third of the samples must be opaque: a 90 x 90 sprite gives 900 samples and
        // needs more than 300.
        Assert.True(opaque > (w / 3) * (h / 3) / 3, $"{name} draws almost nothing");
        Assert.True(colours.Count > 8, $"{name} is nearly one flat colour");
    }

    private static void Place(SceneObject root, int w, int h)
    {
        root.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        root.Transform.SizeDelta = new Vector2(w, h);
        // With a centred pivot, half the size as position makes the object cover 0 to w and 0 to
        // h, exactly the painted area.
        root.Transform.AnchoredPosition = new Vector2(w / 2f, h / 2f);
    }

    private SKBitmap Paint(string name, SceneObject root, int w, int h, float scale, SKColor? clear = null)
    {
        // The caller owns the returned bitmap and must dispose it.
        var bitmap = _painter.Paint(root, w, h, scale, clear ?? new SKColor(0x60, 0x60, 0x60));
        Directory.CreateDirectory(OutFolder);
        ScenePainter.Save(bitmap, Path.Combine(OutFolder, name + ".png"));
        return bitmap;
    }

    /// <summary>
    /// Plain integer mean of the channels. Alpha is ignored, so callers test it separately where it
    /// matters.
    /// </summary>
    private static int Brightness(SKColor c) => (c.Red + c.Green + c.Blue) / 3;

    /// <summary>Pixels that are clearly drawn and not the cream of a panel.</summary>
    private static int CountInk(SKBitmap bitmap, SKRectI area)
    {
        var n = 0;
        // The right and bottom edges are excluded, so an empty area counts 0.
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var c = bitmap.GetPixel(x, y);
                if (c.Alpha > 128 && Brightness(c) < 200)
                {
                    n++;
                }
            }
        }
        return n;
    }
}
