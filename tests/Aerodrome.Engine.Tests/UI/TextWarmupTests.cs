/*
 * Checks which texts TextWarmup hands to the text measurer, and at what size. A recording measurer
 * is given to the headless engine, and the test compares its list with the labels under one panel.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Tests.UI;

public class TextWarmupTests
{
    private sealed class RecordingMeasurer : ITextMeasurer
    {
        public List<(string Text, float Size, bool Bold)> Warmed { get; } = new();

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, float letterSpacing) =>
            FallbackTextMeasurer.Instance.MeasureWidth(text, fontSize, bold, letterSpacing);

        public float LineHeight(float fontSize, bool bold) => fontSize;

        /// <summary>
        /// A span cannot be stored in a list, so the text is copied into a string.
        /// </summary>
        public void Warm(ReadOnlySpan<char> text, float fontSize, bool bold) => Warmed.Add((text.ToString(), fontSize, bold));
    }

    [Fact]
    public void Warming_a_panel_queues_every_text_below_it_at_the_size_it_draws_including_inactive_ones()
    {
        var measurer = new RecordingMeasurer();
        var engine = new HeadlessEngine(textMeasurer: measurer);
        var canvas = UiBuilder.Canvas(engine.Runtime);
        var panel = UiBuilder.Box(canvas.Transform, "panel", new(0, 0), new(400, 400));
        // The scale counts towards the drawn size: 40 becomes 80 and 24 becomes 48.
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1);
        Text Label(Transform parent, string content, float size, bool bold)
        {
            var text = engine.Runtime.CreateUiObject(content, parent).AddComponent<Text>();
            text.SetText(content);
            text.FontSize = size;
            text.Bold = bold;
            return text;
        }

        Label(panel.Transform, "Level up!", 40, true);
        var hidden = Label(panel.Transform, "升级奖励", 24, false);
        hidden.GameObject.SetActive(false);
        Label(canvas.Transform, "outside", 20, false);
        // The panel itself is now inactive as well, yet its labels must still be warmed. The label
        // outside it must not appear.
        panel.SetActive(false);

        TextWarmup.Warm(panel.Transform);

        Assert.Equal(new[] { ("Level up!", 80f, true), ("升级奖励", 48f, false) }, measurer.Warmed);
    }
}
