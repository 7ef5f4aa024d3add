namespace Aerodrome.Engine.Fonts;

/// <summary>The two faces shipped with the game.</summary>
public enum FontWeight
{
    Regular,
    Bold,
}
