namespace Aerodrome.UI;

/// <summary>The panels the main screen and the feature panels open or close. The values are the panel framework's menu ids.</summary>
public enum MainScreenMenu
{
    GAME_SHOP = 1,
    GAME_OFFLINE = 2,
    GAME_SPEED = 3,
    GAME_USERINFO = 7,
    GAME_CHANGENAME = 8,
    GAME_UFO = 9,
    GAME_SLOTS = 10,
    GAME_OBTAIN = 11,
    GAME_DAYREWARD = 12,
    GAME_RATING = 13,
    GAME_DAYMISSION = 14,
}
