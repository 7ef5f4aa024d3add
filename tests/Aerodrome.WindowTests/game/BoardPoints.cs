using System.Numerics;
using Aerodrome.Gameplay.Scene;

namespace Aerodrome.WindowTests.Game;

/// <summary>Canvas points (720 x 1280, top-left origin) of the board's parts, from the board's own layout.</summary>
internal static class BoardPoints
{
    /// <summary>Slot <paramref name="index"/> of a new game's six slots: three rows of two, filled row by row.</summary>
    public static Vector2 Slot(int index)
    {
        float pitchX = BoardLayout.SlotCell + BoardLayout.SlotSpacing.X;
        float pitchY = BoardLayout.SlotCell + BoardLayout.SlotSpacing.Y;
        var world = new Vector2(
            BoardLayout.BoardCentre.X + (index % 2 == 0 ? -pitchX : pitchX) / 2f,
            BoardLayout.BoardCentre.Y + pitchY * (1 - index / 2));
        return Canvas(world);
    }

    public static Vector2 Runway => Canvas(BoardLayout.RunwayCentre);

    /// <summary>The OK button of the level-up panels.</summary>
    public static Vector2 LevelUpOk => new(360, 1140);

    private static Vector2 Canvas(Vector2 world) => new(360f + world.X * 100f, 640f - world.Y * 100f);
}
