namespace Aerodrome.Fx;

/// <summary>One coin of the flying-coins effect.</summary>
public partial class GoldEffectAnimation
{
    /// <summary>A coin reached the gold display.</summary>
    public sealed class GoldEffectEndMessage { }
}
