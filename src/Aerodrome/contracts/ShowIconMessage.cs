namespace Aerodrome.Contracts;

/// <summary>What the reward notice shows; handed over when the panel is opened, never sent on the bus.</summary>
public sealed class ShowIconMessage
{
    public int Type { get; init; }
    public string ResName { get; init; } = "";
    public string Text { get; init; } = "";
}
