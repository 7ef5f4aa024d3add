namespace Aerodrome.Tests.Support;

/// <summary>
/// Tests that use the process-wide singletons (the message bus, the modules, the ad events) run one at a time,
/// apart from the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonCollection
{
    public const string Name = "process-wide singletons";
}
