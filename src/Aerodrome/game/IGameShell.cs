using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;

namespace Aerodrome.Gameplay;

/// <summary>
/// What the board needs from the rest of the game: templates, sprites and pooled effects from the resource
/// centre, panels, notices, sounds, analytics and the hand hint. The start-up gives <see cref="Game"/> the one
/// that wires the real panel framework; tests give their own.
/// </summary>
public interface IGameShell
{
    /// <summary>A new copy of the object template of that name.</summary>
    GameObject GetTemplate(string name);

    /// <summary>A sprite of the game atlas, or null when the atlas has none of that name.</summary>
    Sprite? GetGameSprite(string name);

    /// <summary>The board plane's picture of that name without its level badge; null where there is none.</summary>
    Sprite? GetBarePlaneSprite(string boardSpriteName) => null;

    /// <summary>The game-atlas sprite name of a gift box's look (1 to 3).</summary>
    string GetBoxSpriteName(int boxLevel);

    /// <summary>An active effect object from the effect's pool, with no parent.</summary>
    GameObject GetEffect(EffectName effect);

    void OpenMenu(GAME_MENU menu, object? msg);

    /// <summary>Shows an error notice with an already looked-up text.</summary>
    void ShowError(string text);

    void ReportPlay(string name, string value);

    void PlaySound(AudioManager.Item item);

    /// <summary>True while the shop is open.</summary>
    bool IsShopShown { get; }


    /// <summary>Chooses the background music for the current boost state.</summary>
    void PlayBKMusic();

    /// <summary>Hides the pointing-hand hint.</summary>
    void HideHandHint();
}
