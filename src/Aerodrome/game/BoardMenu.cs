namespace Aerodrome.Gameplay;

/// <summary>The panels the board opens. The values are those of the panel framework's menu ids.</summary>
public enum BoardMenu
{
    GAME_OFFLINE = 2,
    GAME_USERLEVELUP = 4,
    GAME_PLANELEVELUP = 5,
}
