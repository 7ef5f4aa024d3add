namespace Aerodrome.Platform;

/// <summary>
/// One ad being shown by the desktop ad service: its session id, the placement and callback tag it was asked
/// for, and whether it pays a reward. The screen playing it reports what happens; each report counts once.
/// </summary>
public sealed class AdPlayback
{
    private readonly DesktopAdService m_service;

    internal AdPlayback(DesktopAdService service, string session, string placement, string callback, bool rewarded)
    {
        m_service = service;
        Session = session;
        Placement = placement;
        Callback = callback;
        Rewarded = rewarded;
    }

    public string Session { get; }

    public string Placement { get; }

    public string Callback { get; }

    /// <summary>True when watching it to the end earns the reward; an interstitial earns nothing.</summary>
    public bool Rewarded { get; }

    public bool IsShown { get; private set; }

    public bool IsClicked { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>The ad is on screen now.</summary>
    public void MarkShown()
    {
        if (IsShown || IsClosed)
        {
            return;
        }

        IsShown = true;
        m_service.OnPlaybackShown(this);
    }

    /// <summary>The player tapped the advert; reported once per ad.</summary>
    public void MarkClicked()
    {
        if (IsClicked || !IsShown || IsClosed)
        {
            return;
        }

        IsClicked = true;
        m_service.OnPlaybackClicked(this);
    }

    /// <summary>The ad closed; <paramref name="watchedToEnd"/> grants the reward of a rewarded ad.</summary>
    public void Close(bool watchedToEnd)
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        m_service.OnPlaybackClosed(this, watchedToEnd && IsShown);
    }
}
