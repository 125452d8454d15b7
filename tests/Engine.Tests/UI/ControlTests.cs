/*
 * Tests sliders, toggles and input fields, both set by code and driven by simulated pointer and
 * text input. Each test builds its controls in its own UiScene, attaches listeners that record
 * what they hear, and compares the record with the shown state. UiScene.Screen turns coordinates
 * measured from the screen centre into pointer positions.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ControlTests
{
    [Theory]
    [InlineData(0f, 2f, 1f, new[] { 1f })] // shows at most its maximum, and says so
    [InlineData(1f, 2f, 1f, new float[0])] // already showing 1: nothing changes
    [InlineData(0.5f, 0.5f, 0.5f, new float[0])]
    [InlineData(0.5f, 0.3f, 0.3f, new[] { 0.3f })]
    [InlineData(0.5f, -1f, 0f, new[] { 0f })]
    public void A_slider_set_by_code_calls_its_listener_only_when_the_shown_value_changes(
        float start,
        float set,
        float shown,
        float[] heard
    )
    {
        using var ui = new UiScene();
        var slider = ui.Add("Slider2", Vector2.Zero, new Vector2(400, 40)).AddComponent<Slider>();
        // Sets the starting point without raising the event, so the recorded calls come from the
        // assignment under test alone.
        slider.SetValueWithoutNotify(start);
        var calls = new List<float>();
        slider.OnValueChanged.AddListener(calls.Add);

        // The value is limited to 0..1 before it is compared with the shown one. Going from 1 to 2
        // therefore stays silent, while going from 0 to 2 reports 1.
        slider.Value = set;

        Assert.Equal(shown, slider.Value);
        Assert.Equal(heard, calls);
    }

    [Fact]
    public void Pressing_and_dragging_a_slider_sets_the_value_from_the_pointer_and_places_fill_and_handle()
    {
        using var ui = new UiScene();
        var o = ui.AddImage("Slider1", Vector2.Zero, new Vector2(400, 40)).SceneObject;
        var fill = ui.Add("Fill", Vector2.Zero, new Vector2(0, 40), o);
        var handle = ui.Add("Handle", Vector2.Zero, new Vector2(30, 30), o);
        var slider = o.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var calls = new List<float>();
        slider.OnValueChanged.AddListener(calls.Add);

        // The slider is 400 wide around the centre, so its left edge is at -200 and the value is
        // (x + 200) / 400: -100 gives 0.25 and -96 gives 0.26.
        ui.Press(UiScene.Screen(-100, 0)); // a quarter across
        Assert.Equal(0.25f, slider.Value, 4);
        ui.MoveTo(UiScene.Screen(-96, 0)); // a slider follows the pointer from the first pixels
        Assert.Equal(0.26f, slider.Value, 4);
        ui.MoveTo(UiScene.Screen(100, 0));
        ui.MoveTo(UiScene.Screen(900, 0)); // past the end: clamped
        ui.Release(UiScene.Screen(900, 0));

        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, calls[^1]);
        // The fill is sized by its right anchor, which equals the value; the handle sits at the
        // same fraction, here the right edge at 200.
        Assert.Equal(1f, fill.Transform.AnchorMax.X);
        Assert.Equal(UiScene.Screen(200, 0).X, handle.Transform.WorldPosition.X, 3);
    }

    [Fact]
    public void A_toggle_calls_its_listener_when_its_value_changes_by_code_or_click_and_shows_its_mark()
    {
        using var ui = new UiScene();
        var o = ui.AddImage("Toggle1", Vector2.Zero, new Vector2(80, 80)).SceneObject;
        var mark = ui.Add("Checkmark", Vector2.Zero, new Vector2(60, 60), o).AddComponent<Image>();
        // The mark covers the toggle's centre, where the click lands, so it must let the pointer
        // through to the toggle.
        mark.RaycastTarget = false;
        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        var calls = new List<bool>();
        toggle.OnValueChanged.AddListener(calls.Add);

        // A toggle starts switched on, so this assignment changes nothing and is missing from the
        // recorded calls.
        toggle.IsOn = true; // already on
        toggle.IsOn = false;
        Assert.False(mark.SceneObject.ActiveSelf);
        ui.Click(UiGeometry.ScreenCenter(o));

        Assert.True(toggle.IsOn);
        Assert.True(mark.SceneObject.ActiveSelf);
        Assert.Equal([false, true], calls);
    }

    [Fact]
    public void A_clicked_input_field_takes_typed_text_until_a_press_elsewhere()
    {
        using var ui = new UiScene();
        var o = ui.AddImage("InputField1", Vector2.Zero, new Vector2(300, 60)).SceneObject;
        var text = ui.Add("Text", Vector2.Zero, new Vector2(300, 60), o).AddComponent<Text>();
        var hint = ui.Add("Placeholder", Vector2.Zero, new Vector2(300, 60), o).AddComponent<Text>();
        var field = o.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = 4;

        ui.Runtime.Input.EnterText("lost"); // nothing focused yet
        ui.Click(UiGeometry.ScreenCenter(o));
        Assert.True(field.IsFocused);
        // Characters apply one by one: the backspace removes b, c and the two Chinese characters
        // fill the limit of 4, and xyz is dropped.
        ui.Runtime.Input.EnterText("ab\bc名字xyz");
        ui.RunFrames(1);

        // This also shows that the text entered before the focus was discarded, not kept for
        // later.
        Assert.Equal("ac名字", field.Value);
        Assert.Equal("ac名字", text.Content);
        Assert.False(hint.SceneObject.ActiveSelf);

        // The field reaches only 150 to the side and 30 up from the centre, so this press lands
        // outside it and takes the focus away.
        ui.Click(UiScene.Screen(400, 300));
        ui.Runtime.Input.EnterText("more");
        ui.RunFrames(1);
        Assert.False(field.IsFocused);
        Assert.Equal("ac名字", field.Value);
    }
}
