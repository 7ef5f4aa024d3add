/*
 * Keeps the dependency one-way by reading the names of the assemblies the compiled engine
 * references and failing on any whose name starts with Aerodrome, unless it is the engine's own.
 */
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tests;

public class ArchitectureTests
{
    [Fact]
    public void The_engine_assembly_references_nothing_of_the_game()
    {
        var engine = typeof(EngineRuntime).Assembly;
        var references = engine.GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.DoesNotContain("Aerodrome", references);
        Assert.All(references, name => Assert.False(name!.StartsWith("Aerodrome", StringComparison.Ordinal) &&
                                                    name != "Aerodrome.Engine", name));
    }
}
