using System.Numerics;
using Aerodrome.Contracts;

namespace Aerodrome.UI;

/// <summary>
/// The panels' and the main screen's way to the guide overlay, which sits above them: the overlay fills these in
/// when it is made; until then every step shown goes nowhere and the guide counts as hidden, and the panels run
/// their guide rules (the UFO's first flight, the free first spin) without it. One set per game.
/// </summary>
public sealed class GuideHooks : Singleton<GuideHooks>
{
    /// <summary>True while the guide overlay is on the screen.</summary>
    public Func<bool> IsShown { get; set; } = static () => false;

    /// <summary>True while the guide waits for the main screen's slots button, when the daily reward must not open.</summary>
    public Func<bool> IsAtSlotsButton { get; set; } = static () => false;

    /// <summary>Starts the feature guide of a main-screen menu button (by its menu name).</summary>
    public Action<string>? StartFeatureGuide { get; set; }

    /// <summary>Shows the main guide again once the plane level-up celebration has closed.</summary>
    public Action? ShowAfterPlaneLevelUp { get; set; }

    /// <summary>Shows a step of the speed-up guide.</summary>
    public Action<int>? ShowSpeed { get; set; }

    /// <summary>Shows a step of the prize wheel's guide.</summary>
    public Action<int>? ShowSlots { get; set; }

    /// <summary>Shows a step of the daily reward's guide.</summary>
    public Action<int>? ShowDayReward { get; set; }

    /// <summary>Shows a step of the UFO guide.</summary>
    public Action<int>? ShowUfo { get; set; }

    /// <summary>Points the guide's hand at a spot (a canvas point) for a number of taps, -1 until hidden.</summary>
    public Action<Vector3, int>? HandClick { get; set; }
}
