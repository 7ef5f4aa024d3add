using Aerodrome.Engine.Core;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Scene;

/// <summary>The services an engine is made with; tests inject fixed ones.</summary>
public sealed class EngineOptions
{
    public IWallClock Clock { get; init; } = new SystemWallClock();

    public IRandomSource Random { get; init; } = new SystemRandomSource();

    /// <summary>Measures text for layout; the window host passes its font-backed measurer.</summary>
    public ITextMeasurer TextMeasurer { get; init; } = FallbackTextMeasurer.Instance;
}
