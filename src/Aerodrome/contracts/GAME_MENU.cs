namespace Aerodrome.Contracts;

/// <summary>The panel ids (the fifteen of the game and the settings): the board, the main screen and the panels open and close panels by them; the main screen (0) is always up.</summary>
public enum GAME_MENU
{
    GAME_MAIN = 0,
    GAME_SHOP = 1,
    GAME_OFFLINE = 2,
    GAME_SPEED = 3,
    GAME_USERLEVELUP = 4,
    GAME_PLANELEVELUP = 5,
    GAME_FREEUPLEVEL = 6,
    GAME_USERINFO = 7,
    GAME_CHANGENAME = 8,
    GAME_UFO = 9,
    GAME_SLOTS = 10,
    GAME_OBTAIN = 11,
    GAME_DAYREWARD = 12,
    GAME_RATING = 13,
    GAME_DAYMISSION = 14,
    GAME_RANKING = 15,

    /// <summary>The settings panel, over the player panel or the main screen.</summary>
    GAME_SETTINGS = 16,
}
