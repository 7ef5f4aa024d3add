using Aerodrome.Platform;

namespace Aerodrome.Tests.Platform;

/// <summary>
/// Records every ad callback of the current game raised through <see cref="PelluxAdEvent"/> as
/// "Name session placement callback". Handlers subscribed before (the entry object's) run first.
/// </summary>
internal sealed class AdCallbackLog
{
    public AdCallbackLog()
    {
        PelluxAdEvent.OnLoadedEvent += (s, p, c) => Add("OnLoaded", s, p, c);
        PelluxAdEvent.OnShownEvent += (s, p, c) => Add("OnShown", s, p, c);
        PelluxAdEvent.OnImpressionEvent += (s, p, c) => Add("OnImpression", s, p, c);
        PelluxAdEvent.OnClickedEvent += (s, p, c) => Add("OnClicked", s, p, c);
        PelluxAdEvent.OnRewardedEvent += (s, p, c) => Add("OnRewarded", s, p, c);
        PelluxAdEvent.OnDismissedEvent += (s, p, c) => Add("OnDismissed", s, p, c);
        PelluxAdEvent.OnFailedEvent += (s, p, c, code) => Add("OnFailed", s, p, c + " " + code);
    }

    public List<string> Lines { get; } = new();

    /// <summary>The names of the callbacks raised, in order.</summary>
    public IEnumerable<string> Names => Lines.Select(l => l.Split(' ')[0]);

    private void Add(string name, string session, string placement, string callback) =>
        Lines.Add(string.Join(' ', new[] { name, session, placement, callback }.Where(x => x.Length > 0)));
}
