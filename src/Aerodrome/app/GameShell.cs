using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.Resources;
using Aerodrome.UI;

namespace Aerodrome.App;

/// <summary>
/// What the board reaches of the rest of the game, wired to the real pieces: the resource centre, the panel
/// framework, the error notice, the sound player and analytics.
/// </summary>
public sealed class GameShell : IGameShell
{
    private static ResourcesCenter Resources =>
        ResourcesCenter.Instance ?? throw new InvalidOperationException("The resource centre does not exist yet.");

    public GameObject GetTemplate(string name) => Resources.GetTemplate(name);

    public Sprite? GetGameSprite(string name) => Resources.GetGameSprite(name);

    /// <summary>"plane_L" without its badge is "plane_bare_L", beside the locked silhouettes.</summary>
    public Sprite? GetBarePlaneSprite(string boardSpriteName) =>
        boardSpriteName.StartsWith(BoardPlanePrefix, StringComparison.Ordinal)
            ? Resources.GetAllOtherUiSprite(BarePlanePrefix + boardSpriteName[BoardPlanePrefix.Length..])
            : null;

    private const string BoardPlanePrefix = "plane_";
    private const string BarePlanePrefix = "plane_bare_";

    public string GetBoxSpriteName(int boxLevel)
    {
        string[] names = Resources.m_boxSpriteName;
        return names[Math.Clamp(boxLevel, 1, names.Length) - 1];
    }

    public GameObject GetEffect(EffectName effect) => Resources.GetEffect(effect);

    public void OpenMenu(GAME_MENU menu, object? msg) => UIModule.Instance().OpenMenu(menu, msg);

    public void ShowError(string text) => ErrorPanel.Instance?.Show(text);

    public void ReportPlay(string name, string value) => AppEntry.ReportPlay(name, value);

    public void PlaySound(AudioManager.Item item) => AudioManager.Instance?.PlaySound(item, false);

    /// <summary>The shop is open from its OpenMenu until its own close.</summary>
    public bool IsShopShown => UIModule.Instance().CheckOpenMenu(GAME_MENU.GAME_SHOP);

    /// <summary>The tune of the boost state: the speed-up tune while the boost runs, the normal one otherwise.</summary>
    public void PlayBKMusic()
    {
        if (AudioManager.Instance is not { } audio)
        {
            return;
        }

        if (DataModule.Instance().m_game_data.PlaneSpeedUpTime <= 0)
        {
            audio.StopSound(AudioManager.Item.BGM_SpeedUp);
            audio.PlaySingletonSound(AudioManager.Item.BGM_Normal, true);
        }
        else
        {
            audio.StopSound(AudioManager.Item.BGM_Normal);
            audio.PlaySingletonSound(AudioManager.Item.BGM_SpeedUp, true);
        }
    }

    public void HideHandHint() => UIModule.Instance().HideHandHint?.Invoke();
}
