namespace Aerodrome.Engine.UI;

/// <summary>How a control shows that it is pressed or disabled.</summary>
public enum SelectionTransition : byte
{
    None,

    /// <summary>Multiply the target graphic by the state's colour.</summary>
    ColorTint,

    /// <summary>Show another sprite on the target image.</summary>
    SpriteSwap,
}
