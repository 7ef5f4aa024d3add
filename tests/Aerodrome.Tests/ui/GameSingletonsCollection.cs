namespace Aerodrome.Tests.UI;

/// <summary>
/// Tests that drive the process-wide game objects (the data module, the message bus, the loaded tables, the sound
/// player) run one at a time and apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSingletonsCollection
{
    public const string Name = "Game singletons";
}
