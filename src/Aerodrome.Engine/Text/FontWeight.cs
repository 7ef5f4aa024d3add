namespace Aerodrome.Engine.Text;

/// <summary>The two faces shipped with the game.</summary>
public enum FontWeight
{
    Regular,
    Bold,
}
