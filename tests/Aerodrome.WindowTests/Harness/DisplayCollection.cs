namespace Aerodrome.WindowTests.Harness;

/// <summary>All window tests share one display and run one after another, as a player uses one screen.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "display";
}
