/*
 * Drives the UI's pointer handling through a headless runtime and checks what gets presses, drags,
 * clicks and raycast hits. Each test builds its own UiScene, places objects by offsets from the
 * screen centre, and sends one pointer state per ticked frame through Press, MoveTo and Release.
 * Sibling order decides what lies on top, so the order in which objects are added is part of the
 * setup.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiEventSystemTests
{
    /// <summary>
    /// The button is 120 wide, so an offset of 200 is well past its half width of 60. A touch
    /// release sends an empty touch list and carries no position, so the off-button row uses the
    /// mouse.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(true, 0f, 1)]
    [InlineData(false, 200f, 0)] // released off the button
    public void A_click_fires_on_release_over_the_pressed_button(bool touch, float releaseOffset, int expected)
    {
        using var ui = new UiScene();
        var (button, clicks) = ui.AddButton("Button1", new Vector2(100, 50), new Vector2(120, 60));
        var at = UiGeometry.ScreenCenter(button.SceneObject);

        ui.Press(at, touch);
        Assert.Equal(0, clicks());
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedTint, button.TargetGraphic!.StateTint);

        ui.Release(at + new Vector2(releaseOffset, 0), touch);
        Assert.Equal(expected, clicks());
        Assert.False(button.IsPressed);
        Assert.Equal(button.NormalTint, button.CurrentTint);
    }

    /// <summary>
    /// The pointer moves 30 left and the content follows it by 30, so at release it is still over
    /// the 80 wide button. The click is therefore lost to the drag, not to leaving the button.
    /// </summary>
    [Fact]
    public void A_drag_from_a_button_goes_to_the_scroll_view_and_cancels_the_click()
    {
        using var ui = new UiScene();
        var view = ui.AddImage("ScrollView1", Vector2.Zero, new Vector2(400, 200)).SceneObject;
        var scroll = view.AddComponent<ScrollRect>();
        var recorder = view.AddComponent<DragRecorder>();
        var content = ui.Add("Content", Vector2.Zero, new Vector2(1200, 200), view);
        content.Transform.SetAnchorsAndPivot(new Vector2(0f, 0.5f));
        content.Transform.LocalPosition2 = new Vector2(-200, 0); // left edges line up
        scroll.Content = content;
        var (button, clicks) = ui.AddButton("Buttonnode", new Vector2(100, 0), new Vector2(80, 80), content);
        var from = UiGeometry.ScreenCenter(button.SceneObject);

        ui.Press(from);
        ui.MoveTo(from + new Vector2(-5, 0)); // inside the threshold: nothing yet
        Assert.Empty(recorder.Events);
        ui.MoveTo(from + new Vector2(-30, 0));
        Assert.True(scroll.IsDragging);
        // From -200 to -230: the whole 30 since the press counts, including the first 5 that
        // stayed inside the threshold.
        Assert.Equal(-230f, content.Transform.LocalPosition2.X, 3);
        ui.Release(from + new Vector2(-30, 0));

        Assert.Equal(0, clicks());
        Assert.Equal(["begin", "end"], recorder.Events);
        Assert.Equal(from.X - 30, recorder.EndPosition.X, 3);
        Assert.False(scroll.IsDragging);
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData("image", true, 0)]
    [InlineData("image", false, 1)]
    [InlineData("text", false, 1)] // texts never block by default
    public void A_graphic_on_top_blocks_the_button_beneath_only_when_it_takes_hits(string kind, bool raycastTarget, int expected)
    {
        using var ui = new UiScene();
        var (button, clicks) = ui.AddButton("Button1", Vector2.Zero, new Vector2(100, 100));
        // Added after the button, so it is the later sibling and lies on top; at 300 x 300 it
        // covers the whole button.
        var cover = ui.Add("Cover", Vector2.Zero, new Vector2(300, 300));
        Graphic graphic = kind == "image" ? cover.AddComponent<Image>() : cover.AddComponent<Text>();
        // The text row keeps the component's default; its false argument is not applied.
        if (kind == "image")
        {
            graphic.RaycastTarget = raycastTarget;
        }

        ui.Click(UiGeometry.ScreenCenter(button.SceneObject));

        Assert.Equal(expected, clicks());
        Assert.Same(expected == 0 ? graphic : button.TargetGraphic, ui.Runtime.Ui.RaycastTop(UiScene.Screen(0, 0)));
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("inactive")]
    [InlineData("parent inactive")]
    public void A_button_that_is_not_interactable_or_not_active_gets_nothing(string state)
    {
        using var ui = new UiScene();
        var panel = ui.Add("Panel", Vector2.Zero, new Vector2(500, 500));
        var (button, clicks) = ui.AddButton("Button1", Vector2.Zero, new Vector2(100, 100), panel);
        var at = UiGeometry.ScreenCenter(button.SceneObject);
        switch (state)
        {
            case "not interactable":
                button.Interactable = false;
                break;
            case "inactive":
                button.SceneObject.SetActive(false);
                break;
            // The button's own active flag stays on here; only its parent is turned off.
            default:
                panel.SetActive(false);
                break;
        }

        ui.Press(at);
        Assert.False(button.IsPressed);
        ui.Release(at);

        Assert.Equal(0, clicks());
        if (state == "not interactable")
        {
            Assert.Equal(button.DisabledTint, button.TargetGraphic!.StateTint);
        }
    }

    [Fact]
    public void A_mask_clips_hits_to_its_rectangle()
    {
        using var ui = new UiScene();
        var viewport = ui.Add("Viewport", Vector2.Zero, new Vector2(200, 200));
        viewport.AddComponent<RectMask>();
        var wide = ui.AddImage("Page", Vector2.Zero, new Vector2(800, 100), viewport);
        var beneath = ui.AddImage("Beneath", new Vector2(300, 0), new Vector2(100, 100));
        // Beneath is added last and would otherwise lie above the page, where it would be hit at x
        // = 300 even if the mask clipped nothing.
        beneath.SceneObject.SetAsFirstSibling();

        // The mask spans -100 to 100 and the page -400 to 400. At 90 the page is hit; at 300 it is
        // clipped and the hit falls through to Beneath, which spans 250 to 350; at -300 nothing
        // else is there.
        Assert.Same(wide, ui.Runtime.Ui.RaycastTop(UiScene.Screen(90, 0)));
        Assert.Same(beneath, ui.Runtime.Ui.RaycastTop(UiScene.Screen(300, 0)));
        Assert.Null(ui.Runtime.Ui.RaycastTop(UiScene.Screen(-300, 0)));
    }

    [Fact]
    public void Hits_through_turned_and_scaled_parents_land_on_the_drawn_rectangle()
    {
        using var ui = new UiScene();
        var group = ui.Add("Group", new Vector2(100, 0), new Vector2(10, 10));
        group.Transform.LocalRotation = 90f;
        group.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The offset (50, 0) doubles to 100 and turns upwards; added to the group's (100, 0) it
        // gives (100, 100) from the screen centre.
        var (button, clicks) = ui.AddButton("Child", new Vector2(50, 0), new Vector2(20, 10), group);
        // local +x turns to screen +y; the 20 x 10 rectangle shows 20 wide and 40 tall
        var center = UiScene.Screen(100, 100);

        Assert.Equal(center.X, UiGeometry.ScreenCenter(button.SceneObject).X, 3);
        Assert.Equal(center.Y, UiGeometry.ScreenCenter(button.SceneObject).Y, 3);
        // The half extents are 10 across and 20 up, so 8 across and 18 up hit while 15 across and
        // 25 up miss. With the turn ignored they would be 20 across and 10 up, and the first and
        // third checks would fail.
        Assert.NotNull(ui.Runtime.Ui.RaycastTop(center + new Vector2(0, 18)));
        Assert.NotNull(ui.Runtime.Ui.RaycastTop(center + new Vector2(8, 0)));
        Assert.Null(ui.Runtime.Ui.RaycastTop(center + new Vector2(15, 0)));
        Assert.Null(ui.Runtime.Ui.RaycastTop(center + new Vector2(0, 25)));

        ui.Click(center + new Vector2(0, 18));
        Assert.Equal(1, clicks());
    }
}
