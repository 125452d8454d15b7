/*
 * Draws small scenes with the real renderer and checks the colour of chosen pixels, covering
 * transforms, fills, text, clipping, draw order, sprites, blending and effects. A test passes Draw
 * a callback that adds boxes under a 400 x 300 screen root; Draw runs it on the render thread,
 * ticks the runtime once by 0.02 seconds and returns a Frame. Box positions are measured from the
 * parent's centre, while Frame counts from the lower-left corner with y up, so the checks add Cx
 * and Cy. Where nothing is drawn the frame is black.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using static Desktop.Tests.Fixture;

namespace Desktop.Tests;

/// <summary>
/// The collection hands in one shared RenderThread and keeps these tests from running side by side.
/// </summary>
[Collection(RenderCollection.Name)]
public sealed class RenderTests(RenderThread render)
{
    // Screen centre of the 400 x 300 fixture screen.
    private const int Cx = Width / 2;
    private const int Cy = Height / 2;

    [Fact]
    public void An_image_turned_90_degrees_stands_upright_with_its_right_end_on_top()
    {
        var frame = Draw(render, "turned", root =>
        {
            var bar = Box(root, "bar", 0, 0, 200, 40, Red);
            // A blue tip at the bar's local +x end shows which way it turned.
            Box(bar, "tip", 90, 0, 20, 40, Blue);
            // The tip is a child and turns with the bar, which now reaches 100 up and down but
            // only 20 to each side.
            bar.Transform.LocalRotation = 90f;
        });

        // Unturned, the bar would cover x -100 to 100 and y -20 to 20, so these two points would
        // be black and the two at x 60 and -60 red.
        Assert.True(frame.IsRed(Cx, Cy + 50));
        Assert.True(frame.IsRed(Cx, Cy - 90));
        Assert.True(frame.IsBlack(Cx + 60, Cy));
        Assert.True(frame.IsBlack(Cx - 60, Cy));
        // Counter-clockwise: +x goes to +y, the top of the screen.
        Assert.True(frame.IsBlue(Cx, Cy + 90));
        // Blue at this end would mean a clockwise turn.
        Assert.False(frame.IsBlue(Cx, Cy - 90));
    }

    [Fact]
    public void A_rotated_parent_with_uneven_scale_places_its_child_exactly()
    {
        // The parent squashes x by 2 then turns 90: a child box of 40 x 40 at local (40, 0) becomes
        // 20 wide along y and 40 along x, centred at (0, 20) from the parent.
        var frame = Draw(render, "skew", root =>
        {
            // No colour is given, so the parent gets no Image and only its transform matters.
            var parent = Box(root, "parent", 0, 0, 10, 10);
            parent.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
            parent.Transform.LocalRotation = 90f;
            Box(parent, "child", 40, 0, 40, 40, Red);
        });

        Assert.True(frame.IsRed(Cx, Cy + 20));
        // The child covers x -20 to 20 and y 10 to 30. The points at 17 and 28 lie just inside,
        // those at 24, 33 and 7 just outside.
        Assert.True(frame.IsRed(Cx + 17, Cy + 20));
        Assert.True(frame.IsRed(Cx, Cy + 28));
        Assert.True(frame.IsBlack(Cx + 24, Cy + 20));
        // Were the turn applied before the squash, the child would cover y 20 to 60 and this point
        // would be red.
        Assert.True(frame.IsBlack(Cx, Cy + 33));
        Assert.True(frame.IsBlack(Cx, Cy + 7));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -50, 0, 50, 0)]
    [InlineData(FillMethod.Horizontal, 1, 50, 0, -50, 0)]
    [InlineData(FillMethod.Vertical, 0, 0, -20, 0, 20)]
    [InlineData(FillMethod.Vertical, 1, 0, 20, 0, -20)]
    public void A_bar_filled_to_half_shows_the_half_at_its_origin(FillMethod method, int origin, int fx, int fy, int ex, int ey)
    {
        // Method and origin go into the name so that dumped pictures of the cases do not overwrite
        // one another.
        var frame = Draw(render, $"fill-{method}-{origin}", root =>
        {
            var bar = Box(root, "bar", 0, 0, 200, 80, Red);
            var image = bar.GetComponent<Image>()!;
            image.Type = ImageType.Filled;
            image.FillMethod = method;
            image.FillOrigin = origin;
            image.FillAmount = 0.5f;
        });

        // Half of the 200 x 80 bar is 100 wide or 40 high. Horizontal from origin 0 keeps x -100
        // to 0, so -50 is lit and 50 is empty; vertical from origin 0 keeps the lower half, and
        // origin 1 swaps the sides.
        Assert.True(frame.IsRed(Cx + fx, Cy + fy));
        Assert.True(frame.IsBlack(Cx + ex, Cy + ey));
    }

    [Fact]
    public void Chinese_text_is_drawn_inside_its_rectangle_and_centred()
    {
        var frame = Draw(render, "text", root =>
        {
            // The label has no Image, so every bright pixel comes from the text.
            var label = Box(root, "label", 0, 0, 300, 60);
            var text = label.AddComponent<Text>();
            text.Content = "获得无限体力";
            text.FontSize = 40;
            text.Color = Color.White;
        });

        var inside = frame.CountBright(Cx - 150, Cy - 30, Cx + 150, Cy + 30);
        Assert.True(inside > 1000, $"only {inside} lit pixels in the text box");
        // The two strips span the full width below y 120 and from y 180 up, so ink leaving the box
        // at top or bottom is caught.
        Assert.Equal(0, frame.CountBright(0, 0, Width, Cy - 30) + frame.CountBright(0, Cy + 30, Width, Height));
        // Centred: as much ink left of the centre line as right of it, within a glyph's slack.
        var left = frame.CountBright(Cx - 150, Cy - 30, Cx, Cy + 30);
        var right = frame.CountBright(Cx, Cy - 30, Cx + 150, Cy + 30);
        // The two halves add up to the inside count, already known to exceed 1000, so the division
        // cannot be by zero. The cast keeps it from being an integer division.
        Assert.InRange(left / (double)(left + right), 0.4, 0.6);
        // Six glyphs of 40 units need about 240 pixels: nothing lit beyond 130 from the centre.
        Assert.Equal(0, frame.CountBright(Cx + 130, Cy - 30, Cx + 150, Cy + 30));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -1, 1)]
    [InlineData(TextAnchor.LowerRight, 1, -1)]
    public void Text_alignment_puts_the_text_at_that_corner(TextAnchor anchor, int sx, int sy)
    {
        var frame = Draw(render, $"align-{anchor}", root =>
        {
            var label = Box(root, "label", 0, 0, 300, 200);
            var text = label.AddComponent<Text>();
            text.Content = "网络错误";
            // Four glyphs of 30 need about 120 units, so the line fits within a quarter 150 wide.
            text.FontSize = 30;
            text.Alignment = anchor;
        });

        // The quarter of the box at the anchor holds all the ink.
        var x0 = sx < 0 ? Cx - 150 : Cx;
        // Positive sy means the top, as y runs up. UpperLeft therefore checks x 50 to 200 and y
        // 150 to 250.
        var y0 = sy < 0 ? Cy - 100 : Cy;
        var quarter = frame.CountBright(x0, y0, x0 + 150, y0 + 100);
        Assert.True(quarter > 300);
        // Equal counts mean that no bright pixel lies outside the quarter, elsewhere in the box or
        // beyond it.
        Assert.Equal(quarter, frame.CountBright(0, 0, Width, Height));
    }

    [Fact]
    public void Long_text_wraps_to_the_rectangle_width()
    {
        var frame = Draw(render, "wrap", root =>
        {
            var label = Box(root, "label", 0, 0, 120, 200);
            var text = label.AddComponent<Text>();
            text.Content = "请输入正确兑换码请输入正确兑换码";
            text.FontSize = 20;
        });

        // Checks the full height left of x 140 and right of x 260, where an unwrapped line of
        // about 320 units would spill.
        Assert.Equal(0, frame.CountBright(0, 0, Cx - 60, Height) + frame.CountBright(Cx + 60, 0, Width, Height));
        // Sixteen glyphs of 20 in a 120-wide box: three lines, so ink well above and below the centre.
        Assert.True(frame.CountBright(Cx - 60, Cy + 15, Cx + 60, Cy + 40) > 50);
        // Six glyphs fit a line, so sixteen split into 6, 6 and 4. This band catches the short
        // last line.
        Assert.True(frame.CountBright(Cx - 60, Cy - 40, Cx + 60, Cy - 15) > 50);
    }

    [Fact]
    public void A_scroll_view_shows_its_content_only_inside_the_viewport()
    {
        var frame = Draw(render, "scroll", root =>
        {
            var viewport = Box(root, "viewport", 0, 0, 200, 100);
            viewport.AddComponent<RectMask>();
            // The content reaches 190 to each side and the viewport only 100, so without clipping
            // the points at 110 would be red.
            var content = Box(viewport, "content", 0, 0, 380, 100, Red);
            // A child of the content, not of the viewport, so the mask must reach further down
            // than its direct children.
            Box(content, "item", 60, 0, 40, 200, Blue);
            var scroll = viewport.AddComponent<ScrollRect>();
            scroll.Content = content;
        });

        Assert.True(frame.IsRed(Cx - 95, Cy));
        Assert.True(frame.IsBlack(Cx - 110, Cy));
        Assert.True(frame.IsBlack(Cx + 110, Cy));
        // The item reaches 100 above and below the centre; the viewport cuts it at 50.
        Assert.True(frame.IsBlue(Cx + 60, Cy + 45));
        Assert.True(frame.IsBlack(Cx + 60, Cy + 60));
        Assert.True(frame.IsBlack(Cx + 60, Cy - 60));
    }

    [Fact]
    public void Nested_masks_clip_to_their_intersection_and_siblings_after_a_mask_are_not_clipped()
    {
        var frame = Draw(render, "nested", root =>
        {
            var outer = Box(root, "outer", -50, 0, 200, 200);
            outer.AddComponent<RectMask>();
            // The position is local to outer, whose centre is at x -50, so inner is centred at x
            // 50 on the screen.
            var inner = Box(outer, "inner", 100, 0, 200, 100);
            inner.AddComponent<RectMask>();
            Box(inner, "fill", 0, 0, 400, 400, Red);
            // Lies outside both masks, at x 130 to 170 and y 80 to 120, so it shows only if
            // clipping ended with the masked subtree.
            Box(root, "after", 150, 100, 40, 40, Blue);
        });

        // Outer spans x -150..50, inner x -50..150 and y -50..50: the red shows in x -50..50 only.
        Assert.True(frame.IsRed(Cx, Cy));
        Assert.True(frame.IsRed(Cx + 45, Cy + 45));
        // Inside inner but outside outer: red here would mean the inner mask had replaced the
        // outer one instead of narrowing it.
        Assert.True(frame.IsBlack(Cx + 55, Cy));
        // The reverse case, inside outer but left of inner.
        Assert.True(frame.IsBlack(Cx - 55, Cy));
        Assert.True(frame.IsBlack(Cx, Cy + 55));
        Assert.True(frame.IsBlue(Cx + 150, Cy + 100));
    }

    [Fact]
    public void Later_siblings_and_children_draw_on_top_and_inactive_objects_not_at_all()
    {
        var frame = Draw(render, "order", root =>
        {
            var a = Box(root, "a", 0, 0, 100, 100, Red);
            Box(a, "child", -25, 0, 50, 50, Blue);
            Box(root, "b", 40, 0, 40, 40, Red);
            // Placed clear of the other boxes, so it would show blue on black if it were drawn.
            var hidden = Box(root, "hidden", 0, 100, 40, 40, Blue);
            hidden.SetActive(false);
        });

        // The child covers x -50 to 0 over its red parent, so blue here means children are drawn
        // after their parent.
        Assert.True(frame.IsBlue(Cx - 25, Cy));
        Assert.True(frame.IsRed(Cx + 40, Cy));
        Assert.True(frame.IsBlack(Cx, Cy + 100));
    }

    [Fact]
    public void Sprites_keep_their_texture_upright_and_follow_texel_changes()
    {
        // Texture 8 x 8: the top four rows red, the bottom four blue (rows top first).
        var rgba = new byte[8 * 8 * 4];
        for (var i = 0; i < 64; i++)
        {
            // Four bytes per pixel, red first. Pixels 0 to 31 fill the top four rows and set the
            // red byte; from 32 on the blue byte is set.
            rgba[i * 4 + (i < 32 ? 0 : 2)] = 255;
            rgba[i * 4 + 3] = 255;
        }
        var texture = new Texture(8, 8, rgba, "halves");
        var whole = Sprite.FromTexture(texture);
        // The lower half by texels from the lower-left corner: blue only.
        var lower = new Sprite("lower", texture, new Rect(0, 0, 8, 4));

        var first = Draw(render, "sprite", root =>
        {
            Box(root, "whole", -100, 0, 80, 80, Color.White).GetComponent<Image>()!.Sprite = whole;
            Box(root, "lower", 100, 0, 80, 80, Color.White).GetComponent<Image>()!.Sprite = lower;
        });
        Assert.True(first.IsRed(Cx - 100, Cy + 30));
        Assert.True(first.IsBlue(Cx - 100, Cy - 30));
        // The same height on the whole sprite is red. Blue here shows that the sprite's rectangle
        // is counted from the bottom of the texture.
        Assert.True(first.IsBlue(Cx + 100, Cy + 30));
        Assert.True(first.IsBlue(Cx + 100, Cy - 30));

        for (var x = 0; x < 8; x++)
        {
            // SetPixel counts rows from the bottom, so 0 and 1 are the lowest two, inside the blue
            // half.
            texture.SetPixel(x, 0, Color.White);
            texture.SetPixel(x, 1, Color.White);
        }
        // Must come after the writes and before the next draw. The graphics device outlives both
        // draws, so the second must show the new texels rather than those drawn before.
        texture.Apply();
        var second = Draw(render, "sprite-changed", root =>
            Box(root, "whole", -100, 0, 80, 80, Color.White).GetComponent<Image>()!.Sprite = whole
        );
        // Eight texels over 80 pixels make 10 each, so the white rows cover y -40 to -20 and -36
        // lies within them.
        Assert.Equal((255, 255, 255), second.At(Cx - 100, Cy - 36));
        Assert.True(second.IsRed(Cx - 100, Cy + 30));
    }

    [Fact]
    public void Colour_alpha_blends_premultiplied_and_tints_the_sprite()
    {
        var frame = Draw(render, "alpha", root =>
        {
            Box(root, "white", 0, 0, 100, 100, Color.White);
            // Added after the white box, so it blends over it.
            Box(root, "half-red", 0, 0, 60, 60, Red.WithAlpha(0.5f));
        });

        var (r, g, b) = frame.At(Cx, Cy);
        // Half red over white gives 255 x 0.5 + 255 x 0.5 = 255 for red and 0 + 255 x 0.5, about
        // 128, for green and blue. Multiplying by alpha twice would drop red to about 191.
        Assert.InRange(r, 250, 255);
        Assert.InRange(g, 120, 135);
        Assert.InRange(b, 120, 135);
    }

    [Fact]
    public void A_shadow_sits_offset_in_the_images_own_turned_axes()
    {
        var frame = Draw(render, "shadow", root =>
        {
            var card = Box(root, "card", 0, 0, 60, 60, Red);
            var shadow = card.AddComponent<Shadow>();
            shadow.EffectColor = Blue;
            // The card reaches 30 from its centre, so a shift of 20 leaves a strip of shadow from
            // 30 to 50 showing, and 45 falls within it.
            shadow.EffectDistance = new Vector2(20, 0);
            card.Transform.LocalRotation = 90f;
        });

        // Local +x is screen up after the turn: the shadow peeks out above the card, not to its right.
        Assert.True(frame.IsBlue(Cx, Cy + 45));
        // An offset taken along the screen's axes would put the shadow here.
        Assert.True(frame.IsBlack(Cx + 45, Cy));
        Assert.True(frame.IsRed(Cx, Cy));
    }

    [Fact]
    public void Rounded_plain_rectangles_leave_their_corners_out()
    {
        var frame = Draw(render, "rounded", root =>
            Box(root, "panel", 0, 0, 200, 100, Red).GetComponent<Image>()!.CornerRadius = 30
        );

        Assert.True(frame.IsRed(Cx, Cy));
        // The middles of the edges stay filled, 2 pixels inside the border, so only the corners
        // are cut.
        Assert.True(frame.IsRed(Cx - 98, Cy));
        Assert.True(frame.IsRed(Cx, Cy + 48));
        // The corner's circle is centred at (-70, 20). This point is 28 away on both axes, about
        // 40 in all, which is beyond the radius of 30.
        Assert.True(frame.IsBlack(Cx - 98, Cy + 48));
        Assert.True(frame.IsBlack(Cx + 98, Cy - 48));
    }

    [Fact]
    public void Particles_draw_as_soft_dots_in_the_emitters_local_space()
    {
        var frame = Draw(render, "particles", root =>
        {
            var holder = Box(root, "holder", 100, 0, 10, 10);
            holder.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            var emitter = holder.AddComponent<Engine.Effects.ParticleEmitter>();
            // A single particle at time 0, so it already exists after the one tick that Draw runs.
            emitter.Bursts.Add(new Engine.Effects.ParticleBurst(0f, 1) { Position = new Vector2(20, 0) });
            // No speed or gravity, and equal start and end values, keep the particle's place, size
            // and colour independent of its age. A lifetime of 5 seconds far outlasts the tick.
            emitter.SpeedMin = emitter.SpeedMax = 0f;
            emitter.Gravity = Vector2.Zero;
            emitter.StartSize = emitter.EndSize = 20f;
            emitter.StartColor = emitter.EndColor = Red;
            emitter.LifetimeMin = emitter.LifetimeMax = 5f;
        });

        // Local (20, 0) under a scale of 2 from (100, 0): screen (140, 0) from the centre, 40 across.
        Assert.True(frame.IsRed(Cx + 140, Cy));
        // The holder's own centre, where the dot would be drawn if the burst's position were
        // ignored.
        Assert.True(frame.IsBlack(Cx + 100, Cy));
        // The dot's radius is 20 on the screen, so 22 above its centre is just outside.
        Assert.True(frame.IsBlack(Cx + 140, Cy + 22));
        // Soft: the rim is fainter than the middle.
        Assert.True(frame.At(Cx + 140, Cy + 14).R < frame.At(Cx + 140, Cy).R);
    }

    [Fact]
    public void An_outline_rings_the_glyphs_in_its_own_colour()
    {
        var frame = Draw(render, "outline", root =>
        {
            var label = Box(root, "label", 0, 0, 300, 80);
            var text = label.AddComponent<Text>();
            text.Content = "领取成功";
            text.FontSize = 48;
            text.OutlineColor = Red;
            text.OutlineWidth = 3;
        });

        var red = 0;
        var white = 0;
        // Scans the label's whole 300 x 80 box, since where the strokes fall depends on the glyph
        // shapes.
        for (var y = Cy - 40; y < Cy + 40; y++)
        {
            for (var x = Cx - 150; x < Cx + 150; x++)
            {
                red += frame.IsRed(x, y) ? 1 : 0;
                // Blended edge pixels between outline and fill may match neither test, so both
                // counts cover clear colours only.
                white += frame.At(x, y) is { R: > 220, G: > 220, B: > 220 } ? 1 : 0;
            }
        }
        Assert.True(red > 500, $"{red} outline pixels");
        Assert.True(white > 300, $"{white} fill pixels");
    }
}
