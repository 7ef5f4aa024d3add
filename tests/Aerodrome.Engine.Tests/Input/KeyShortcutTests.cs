/*
 * Checks that key presses reach shortcut listeners while a text field has the focus, and that
 * function keys leave its text alone. A tap focuses the field, typed text fills it, and then three
 * keys are pressed.
 */
using System.Numerics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tests.UI;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Tests.Input;

public class KeyShortcutTests
{
    [Fact]
    public void Every_key_reaches_the_shortcut_listeners_in_order_and_function_keys_never_edit_the_focused_text()
    {
        var engine = new HeadlessEngine();
        var canvas = UiBuilder.Canvas(engine.Runtime);
        var box = UiBuilder.ImageBox(canvas.Transform, "name", new(0, 0), new(400, 80));
        var input = box.GameObject.AddComponent<TextInput>();
        var text = engine.Runtime.CreateUiObject("text", input.Transform).AddComponent<Text>();
        // Keeps the text child from taking the tap, which is meant for the box that carries the
        // input.
        text.RaycastTarget = false;
        input.TextComponent = text;
        var heard = new List<TextKey>();
        engine.Runtime.Input.KeyDown += heard.Add;
        engine.Step();
        engine.Tap(new Vector2(100, 40));
        engine.Runtime.Input.TextTyped("ab");
        engine.Step();

        engine.Runtime.Input.KeyPressed(TextKey.F3);
        engine.Runtime.Input.KeyPressed(TextKey.Backspace);
        engine.Runtime.Input.KeyPressed(TextKey.F10);
        engine.Step();

        // Backspace does both: it is heard by the listener and cuts "ab" to "a". The typed letters
        // raise no KeyDown, so they are absent here.
        Assert.Equal([TextKey.F3, TextKey.Backspace, TextKey.F10], heard);
        Assert.Equal("a", input.Value);
        Assert.True(input.IsFocused);
    }
}
