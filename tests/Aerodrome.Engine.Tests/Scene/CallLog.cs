namespace Aerodrome.Engine.Tests.Scene;

/// <summary>Collects "name:callback" entries in call order.</summary>
public sealed class CallLog
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();
}
