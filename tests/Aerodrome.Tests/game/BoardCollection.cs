namespace Aerodrome.Tests.Board;

/// <summary>The board tests share the process-wide tables, bus and controller, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BoardCollection
{
    public const string Name = "Board";
}
