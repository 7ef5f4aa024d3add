using Aerodrome.Engine.Hosting;

namespace Aerodrome.Engine.Tests.Hosting;

public class WindowLifecycleTests
{
    // Each step is what the window system says now: F focused, U visible but unfocused, M minimised or hidden
    // (with or without the focus). The expected notices follow in order: P+ pause, P- resume, F+ focus, F- blur.
    [Theory]
    [InlineData("U", "F-")] // alt-tab away: no pause
    [InlineData("U F", "F- F+")] // alt-tab back
    [InlineData("M", "P+")] // minimise straight from focused: one pause, no blur first
    [InlineData("U M", "F- P+")] // lose focus, then minimised from behind another window
    [InlineData("M F", "P+ P-")] // restore to the front
    [InlineData("M U", "P+ P-")] // restored but another window keeps the focus: resumed, still unfocused
    [InlineData("M U F", "P+ P- F+")]
    [InlineData("F F U U M M F", "F- P+ P-")] // repeated reports of the same state change nothing
    public void Only_leaving_the_screen_pauses_and_focus_changes_on_screen_are_only_focus_notices(string steps, string expected)
    {
        var notices = new List<string>();
        var lifecycle = new WindowLifecycle(p => notices.Add(p ? "P+" : "P-"), f => notices.Add(f ? "F+" : "F-"));

        foreach (var step in steps.Split(' '))
        {
            lifecycle.Observe(focused: step == "F", minimisedOrHidden: step == "M");
        }

        Assert.Equal(expected, string.Join(" ", notices));
    }
}
