using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;

namespace Aerodrome.UI;

/// <summary>
/// Opens panels by menu id, records which are open (in opening order, an id opened twice held twice) and
/// queues the two level-up panels so they never show at once. Each panel registers its own show operation for
/// its id with <see cref="RegisterPanel"/> when it starts; the module never closes a panel by itself, the
/// panel calls <see cref="CloseMenu"/> with its id when it closes.
/// </summary>
public sealed partial class UIModule : Singleton<UIModule>
{
    public readonly List<GAME_MENU> m_activePanel = new();
    public readonly List<UIcache> m_uiCacheList = new();

    private readonly Dictionary<GAME_MENU, Action<object?>> m_panels = new();

    /// <summary>The player record the guide rules read; the game's own unless a test gives its own.</summary>
    public Func<GameData> PlayerData { get; set; } = static () => DataModule.Instance().m_game_data;

    /// <summary>Hides the pointing-hand hint; the hand-hint panel sets it when it starts.</summary>
    public Action? HideHandHint { get; set; }

    /// <summary>A panel has been shown and recorded as open (a queued level-up panel when its turn comes).</summary>
    public event Action<GAME_MENU>? PanelOpened;

    /// <summary>A panel recorded as open has closed.</summary>
    public event Action<GAME_MENU>? PanelClosed;

    /// <summary>Nothing to load: the panels register themselves.</summary>
    public void Load()
    {
    }

    /// <summary>
    /// Makes <paramref name="show"/> the operation <see cref="OpenMenu"/> calls for <paramref name="gamemenu"/>,
    /// with the message given to OpenMenu (null for panels that take none). A later registration replaces an
    /// earlier one, as a panel of a reloaded scene replaces the old panel.
    /// </summary>
    public void RegisterPanel(GAME_MENU gamemenu, Action<object?> show)
    {
        ArgumentNullException.ThrowIfNull(show);
        m_panels[gamemenu] = show;
    }

    /// <summary>True when a panel has registered for the id.</summary>
    public bool HasPanel(GAME_MENU gamemenu) => m_panels.ContainsKey(gamemenu);

    public void OpenMenu(GAME_MENU gamemenu, object? msg = null)
    {
        GameData data = PlayerData();
        if (data.MainGuideDone)
        {
            HideHandHint?.Invoke();
        }

        // While the UFO guide is pending its panel keeps the stage: nothing else opens, nothing is recorded.
        if (data.GuideUfo == 0 && m_activePanel.Contains(GAME_MENU.GAME_UFO))
        {
            return;
        }

        if (gamemenu == GAME_MENU.GAME_USERLEVELUP && m_activePanel.Contains(GAME_MENU.GAME_PLANELEVELUP)
            || gamemenu == GAME_MENU.GAME_PLANELEVELUP && m_activePanel.Contains(GAME_MENU.GAME_USERLEVELUP))
        {
            m_uiCacheList.Add(new UIcache { m_gamemenu = gamemenu, m_msg = msg });
            return;
        }

        if (gamemenu != GAME_MENU.GAME_MAIN)
        {
            if (m_panels.TryGetValue(gamemenu, out var show))
            {
                show(msg);
            }
            else
            {
                GameLog.Info("OpenMenu " + gamemenu + ": no panel of that id in this scene");
            }
        }

        m_activePanel.Add(gamemenu);
        PanelOpened?.Invoke(gamemenu);
    }

    public void CloseMenu(GAME_MENU gamemenu)
    {
        if (m_activePanel.Remove(gamemenu))
        {
            PanelClosed?.Invoke(gamemenu);
        }

        if ((gamemenu == GAME_MENU.GAME_USERLEVELUP || gamemenu == GAME_MENU.GAME_PLANELEVELUP) && m_uiCacheList.Count > 0)
        {
            UIcache next = m_uiCacheList[0];
            m_uiCacheList.RemoveAt(0);
            OpenMenu(next.m_gamemenu, next.m_msg);
        }
    }

    public bool CheckOpenMenu(GAME_MENU gamemenu) => m_activePanel.Contains(gamemenu);

    /// <summary>True when no panel is recorded as open: only the main screen is up.</summary>
    public bool IsInGameMainMenu() => m_activePanel.Count == 0;
}
