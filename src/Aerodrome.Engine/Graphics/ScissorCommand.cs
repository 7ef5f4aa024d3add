namespace Aerodrome.Engine.Graphics;

/// <summary>
/// Clip every following command to <see cref="Rect"/> (target space, already intersected with any outer clip),
/// or stop clipping when <see cref="Enabled"/> is false.
/// </summary>
public readonly record struct ScissorCommand(bool Enabled, Rect Rect);
