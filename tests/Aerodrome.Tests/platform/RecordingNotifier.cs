using Aerodrome.Platform;

namespace Aerodrome.Tests.Platform;

/// <summary>A desktop notifier that only records what it was asked to show and take away.</summary>
internal sealed class RecordingNotifier : IDesktopNotifier
{
    public List<(int Id, string Title, string Body)> Shown { get; } = new();

    public List<int> Closed { get; } = new();

    public void Show(int reminderId, string title, string body) => Shown.Add((reminderId, title, body));

    public void Close(int reminderId) => Closed.Add(reminderId);
}
