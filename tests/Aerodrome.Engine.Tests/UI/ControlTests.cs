/*
 * Drives the UI controls through simulated pointer, wheel and keyboard input and checks their
 * values, tints and events. The constructor puts one canvas on a headless engine, and each test
 * builds its controls there at fixed canvas coordinates, y up from the bottom left. Pointer
 * helpers such as Tap and Drag then aim at those coordinates. Typed text, keys and wheel turns are
 * queued on Runtime.Input and need a Step before the result is checked.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no control or pointer state
    /// carries over.
    /// </summary>
    private readonly HeadlessEngine _engine = new();
    private readonly Canvas _canvas;

    public ControlTests() => _canvas = UiBuilder.Canvas(_engine.Runtime);

    /// <summary>
    /// The image goes on before the control and gives it a rectangle to hit. The tests read
    /// TargetGraphic without assigning it, so the control has to pick up this image itself.
    /// </summary>
    private T Control<T>(string name, Vector2 min, Vector2 max) where T : Component, new()
    {
        var image = UiBuilder.ImageBox(_canvas.Transform, name, min, max);
        return image.GameObject.AddComponent<T>();
    }

    [Fact]
    public void Button_clicks_only_while_interactable_and_shows_the_pressed_tint()
    {
        var button = Control<Button>("buy", new(0, 0), new(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _engine.Step();

        _engine.Press(new Vector2(50, 50));
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Tint);
        _engine.Release(new Vector2(50, 50));
        Assert.Equal(button.HoverColor, button.TargetGraphic.Tint); // released, and the pointer is still over it
        Assert.Equal(1, clicks);

        button.Interactable = false;
        _engine.Tap(new Vector2(50, 50));
        Assert.Equal(1, clicks);
        Assert.Equal(button.DisabledColor, button.TargetGraphic.Tint);

        button.Interactable = true;
        // The button's own flag is true again, but a group higher up that is not interactable must
        // still block the click.
        _canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        _engine.Tap(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Button_shows_the_hover_tint_while_the_pointer_is_over_it_and_loses_it_when_it_leaves()
    {
        var button = Control<Button>("buy", new(0, 0), new(200, 100));
        var other = Control<Button>("sell", new(300, 0), new(400, 100));
        _engine.Step();

        _engine.Move(new Vector2(50, 50));
        Assert.Equal((true, false), (button.IsHovered, other.IsHovered));
        Assert.Equal(button.HoverColor, button.TargetGraphic!.Tint);

        _engine.Press(new Vector2(50, 50)); // pressed wins over hovered
        Assert.Equal(button.PressedColor, button.TargetGraphic.Tint);
        _engine.Release(new Vector2(50, 50));
        Assert.Equal(button.HoverColor, button.TargetGraphic.Tint);

        _engine.Move(new Vector2(350, 50)); // straight onto another: one leaves, the other comes
        Assert.Equal((false, true), (button.IsHovered, other.IsHovered));
        Assert.Equal(Color.White, button.TargetGraphic.Tint);

        // Deactivating the object ends the hover without any pointer movement, and activating it
        // again must not leave a stale hover behind once the pointer has moved off.
        other.GameObject.SetActive(false);
        Assert.False(other.IsHovered);
        other.GameObject.SetActive(true);
        _engine.Move(new Vector2(600, 50));
        Assert.False(other.IsHovered);
        Assert.Equal(Color.White, other.TargetGraphic!.Tint);
    }

    /// <summary>
    /// Turning b on makes the group turn a off, and a's event is raised first. The second tap on b
    /// changes nothing, so it adds no event.
    /// </summary>
    [Fact]
    public void Toggle_group_keeps_one_on()
    {
        var group = _canvas.GameObject.AddComponent<ToggleGroup>();
        var a = Control<Toggle>("a", new(0, 0), new(100, 100));
        var b = Control<Toggle>("b", new(200, 0), new(300, 100));
        var check = _engine.Runtime.CreateUiObject("check", a.Transform);
        a.OnGraphic = check;
        a.Group = group;
        b.Group = group;
        // Set before the listeners are added, so this change is not in the recorded list.
        a.IsOn = true;
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add("a:" + v));
        b.OnValueChanged.AddListener(v => changes.Add("b:" + v));
        _engine.Step();

        _engine.Tap(new Vector2(250, 50));
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Assert.False(check.ActiveSelf);
        _engine.Tap(new Vector2(250, 50)); // the one that is on stays on
        Assert.True(b.IsOn);
        Assert.Equal(new[] { "a:False", "b:True" }, changes);
        Assert.Same(b, group.ActiveToggle);
    }

    /// <summary>
    /// The bar is 200 wide, so a value of 0.25 gives a fill of 50, and 7 is clamped to 1. A press
    /// at x = 150 lies 50 from the left edge: 50 / 200 = 0.25.
    /// </summary>
    [Fact]
    public void Slider_stretches_its_fill_and_follows_the_pointer()
    {
        var slider = Control<Slider>("bar", new(100, 0), new(300, 40));
        var fill = _engine.Runtime.CreateUiObject("fill", slider.Transform).RectTransform!;
        fill.Stretch();
        slider.FillRect = fill;
        slider.Value = 0.25f;
        Assert.Equal(50f, fill.Size.X, 3);

        slider.Value = 7f;
        Assert.Equal(1f, slider.Value);
        _engine.Step();
        _engine.Press(new Vector2(150, 20));
        _engine.Release(new Vector2(150, 20));
        Assert.Equal(0.25f, slider.Value, 3);
    }

    [Fact]
    public void Scroll_view_drags_and_wheels_within_bounds_and_buttons_inside_still_click()
    {
        var viewport = UiBuilder.ImageBox(_canvas.Transform, "viewport", new(0, 0), new(400, 400));
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        // Without inertia the content stops where the drag ends, so exact positions can be
        // checked.
        scroll.Inertia = false;
        var content = _engine.Runtime.CreateUiObject("content", viewport.Transform).RectTransform!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content;
        // The box is placed from its parent's canvas corner as it is at this call, so the
        // content's anchors and size must be set first. The content hangs from the viewport's top
        // and spans y from -600 to 400, which puts the item 900 above its bottom edge.
        var item = UiBuilder.ImageBox(content, "item", new(0, 300), new(400, 400)).GameObject.AddComponent<Button>();
        int clicks = 0;
        item.OnClick.AddListener(() => clicks++);
        _engine.Step();

        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        _engine.Tap(new Vector2(200, 350));
        Assert.Equal(1, clicks);

        _engine.Drag(new Vector2(200, 100), new Vector2(200, 300), steps: 4); // finger up: content up by 200
        Assert.Equal(200f, content.AnchoredPosition.Y, 2);
        Assert.Equal(1, clicks); // the drag did not click

        // The content is 1000 high in a 400 high viewport, which leaves 600 to scroll. The drag
        // asks for 200 + 800 = 1000 and is held at 600, where the normalized position is 0; at the
        // top it is 1.
        _engine.Drag(new Vector2(200, 100), new Vector2(200, 900), steps: 4); // far past the end: clamped
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // Two wheel units move the content by 120, so 600 becomes 480.
        _engine.Runtime.Input.Scroll(new Vector2(200, 200), 2f); // wheel away: back up by 120
        _engine.Step();
        Assert.Equal(480f, content.AnchoredPosition.Y, 2);

        scroll.ScrollToTop();
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// The limit counts whole characters, not UTF-16 units: the kept text has four characters but a
    /// string length of 5, because the emoji takes two units. Each backspace raises its own change
    /// event, even when two arrive in one step.
    /// </summary>
    [Fact]
    public void Text_input_takes_typed_text_after_a_tap_with_limit_and_backspace()
    {
        var input = Control<TextInput>("name", new(0, 0), new(400, 80));
        var text = _engine.Runtime.CreateUiObject("text", input.Transform).AddComponent<Aerodrome.Engine.UI.Text>();
        var placeholder = _engine.Runtime.CreateUiObject("hint", input.Transform).AddComponent<Aerodrome.Engine.UI.Text>();
        // The labels are children of the input and must not catch the tap meant for it.
        placeholder.RaycastTarget = false;
        text.RaycastTarget = false;
        input.TextComponent = text;
        input.Placeholder = placeholder;
        input.CharacterLimit = 4;
        var changes = new List<string>();
        string? ended = null;
        input.OnValueChanged.AddListener(changes.Add);
        input.OnEndEdit.AddListener(v => ended = v);
        _engine.Step();

        // Text typed without focus is dropped, not held back until the tap gives focus.
        _engine.Runtime.Input.TextTyped("ignored before focus");
        _engine.Step();
        Assert.Equal("", input.Value);

        _engine.Tap(new Vector2(100, 40));
        Assert.True(input.IsFocused);
        _engine.Runtime.Input.TextTyped("飞机\U0001F600xyz"); // two Chinese characters, one emoji (a surrogate pair), then cut
        _engine.Step();
        Assert.Equal("飞机\U0001F600x", input.Value);
        Assert.Equal("飞机\U0001F600x", text.Content);
        Assert.False(placeholder.GameObject.ActiveSelf);

        _engine.Runtime.Input.KeyPressed(TextKey.Backspace);
        _engine.Runtime.Input.KeyPressed(TextKey.Backspace); // removes the whole emoji
        _engine.Step();
        Assert.Equal("飞机", input.Value);

        _engine.Tap(new Vector2(600, 600)); // a press elsewhere ends the edit
        Assert.False(input.IsFocused);
        Assert.Equal("飞机", ended);
        Assert.Equal(new[] { "飞机\U0001F600x", "飞机\U0001F600", "飞机" }, changes);
    }

    /// <summary>
    /// "hello world" would be 50 + 5 + 50 = 105 wide, over the 100 available, so each word gets its
    /// own line, without the space. Five Chinese characters are exactly 100 wide and still fit, so
    /// the break comes after the fifth, with no space needed.
    /// </summary>
    [Fact]
    public void Text_wraps_words_and_chinese_at_the_rectangle_width()
    {
        var text = _engine.Runtime.CreateUiObject("t", _canvas.Transform).AddComponent<Aerodrome.Engine.UI.Text>();
        text.FontSize = 20; // fallback measurer: Latin 10 wide, space 5, CJK 20
        text.RectTransform.SizeDelta = new Vector2(100, 200);
        text.Content = "hello world again";
        Assert.Equal(new[] { "hello", "world", "again" }, text.Lines.ToArray().Select(l => text.Content.Substring(l.Start, l.Length)));

        text.Content = "合并飞机赚取金币";
        Assert.Equal(new[] { "合并飞机赚", "取金币" }, text.Lines.ToArray().Select(l => text.Content.Substring(l.Start, l.Length)));

        text.Content = "a\nb";
        Assert.Equal(2, text.Lines.Length);
        Assert.Equal(2 * text.LineHeight, text.PreferredHeight, 3);
    }
}
