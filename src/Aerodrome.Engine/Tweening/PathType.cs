namespace Aerodrome.Engine.Tweening;

/// <summary>How a Catmull-Rom path spaces its knots.</summary>
public enum PathType
{
    /// <summary>Knots spaced by the square root of the distance: no cusps or self-loops on uneven waypoints.</summary>
    CatmullRomCentripetal,

    /// <summary>Evenly spaced knots: the classic curve, which may overshoot where waypoints bunch up.</summary>
    CatmullRomUniform,
}
