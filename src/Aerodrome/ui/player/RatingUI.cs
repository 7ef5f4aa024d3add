using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Platform;

namespace Aerodrome.UI;

/// <summary>
/// The rating prompt: five stars; four or fewer offer the feedback button, five the store button (with no store
/// page configured, a thank-you that opens nothing). Dismissing it counts in the record's <see cref="GameData.Rating"/>; the third dismissal, the store and the feedback
/// button each end the prompts for good (1000).
/// </summary>
public sealed class RatingUI : SingletonBehavior<RatingUI>
{
    /// <summary>The record's rating value after which the prompt never opens again.</summary>
    public const int NeverAgain = 1000;

    /// <summary>Dismissals after which the prompt stops.</summary>
    public const int MostDismissals = 2;

    public RadioButtonForRating m_star1 = null!;
    public RadioButtonForRating m_star2 = null!;
    public RadioButtonForRating m_star3 = null!;
    public RadioButtonForRating m_star4 = null!;
    public RadioButtonForRating m_star5 = null!;
    public GameObject m_open_goole_play = null!;
    public GameObject m_send_feedback = null!;
    public GameObject m_root = null!;

    /// <summary>The rest of the game as the prompt sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    /// <summary>Opens the store page in the browser.</summary>
    public IUrlOpener UrlOpener { get; set; } = new SystemUrlOpener();

    /// <summary>The game's store page (a setting); empty while the game has none.</summary>
    public string StorePageAddress { get; set; } = string.Empty;

    /// <summary>
    /// Whether five stars lead to a store page. Without one the button under five stars only thanks the player:
    /// an address that leads nowhere would be worse than none.
    /// </summary>
    public bool HasStorePage => HttpsAddress.TryParse(StorePageAddress, out _);

    private RadioButtonForRating[] m_stars = [];

    private static GameData Data => DataModule.Instance().Game_data();

    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        m_stars = [m_star1, m_star2, m_star3, m_star4, m_star5];
        for (int i = 0; i < m_stars.Length; i++)
        {
            int stars = i + 1;
            m_stars[i].m_onSelectedCallback = () => OnStar(stars);
        }

        Shell.RegisterPanel(GAME_MENU.GAME_RATING, _ => Show(true));
    }

    public void Show(bool show)
    {
        m_root.SetActive(show);
        foreach (RadioButtonForRating star in m_stars)
        {
            star.Unselect();
        }

        m_open_goole_play.SetActive(false);
        m_send_feedback.SetActive(false);
    }

    /// <summary>Star <paramref name="stars"/> was touched: it and those before it light up.</summary>
    public void OnStar(int stars)
    {
        for (int i = 0; i < m_stars.Length; i++)
        {
            if (i < stars)
            {
                m_stars[i].Select();
            }
            else
            {
                m_stars[i].Unselect();
            }
        }

        bool best = stars >= m_stars.Length;
        m_open_goole_play.SetActive(best);
        m_send_feedback.SetActive(!best);
    }

    /// <summary>Not now: counted; the third time the prompt stops for good.</summary>
    public void OnClickClose()
    {
        if (!IsShow())
        {
            return;
        }

        Hide();
        Data.Rating += 1;
        if (Data.Rating > MostDismissals)
        {
            Data.Rating = NeverAgain;
        }

        Data.Save();
    }

    public void OnClickStore()
    {
        if (!IsShow())
        {
            return;
        }

        if (HasStorePage)
        {
            UrlOpener.Open(StorePageAddress);
        }
        else
        {
            GameLog.Info("rating: five stars; no store page is configured, so the player is only thanked");
        }

        Hide();
        Data.Rating = NeverAgain;
        Data.Save();
    }

    /// <summary>Feedback is not sent anywhere; the prompt stops for good.</summary>
    public void OnClickFeedback()
    {
        if (!IsShow())
        {
            return;
        }

        Hide();
        Data.Rating = NeverAgain;
        Data.Save();
    }

    public void Hide()
    {
        Shell.CloseMenu(GAME_MENU.GAME_RATING);
        m_root.SetActive(false);
    }
}
