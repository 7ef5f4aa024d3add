namespace Aerodrome.Contracts;

/// <summary>The dialog <see cref="Id"/> closed its last page.</summary>
public sealed class ClickCloseMessage
{
    public string Id { get; init; } = "";
}
