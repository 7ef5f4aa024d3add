using Aerodrome.Data;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Tests.Architecture;

/// <summary>
/// The layers only look down: the shared contracts, tables and the player record know nothing of the board or
/// the panels, the board knows nothing of the panels, and the engine's scene knows nothing of its UI controls.
/// A message both sides need lives in the contracts, never in a panel or game class.
/// </summary>
public class LayerTests
{
    private static readonly Lazy<TypeDependencies> Game = new(() => new TypeDependencies(typeof(DataModule).Assembly.Location));
    private static readonly Lazy<TypeDependencies> Engine = new(() => new TypeDependencies(typeof(EngineRuntime).Assembly.Location));

    [Theory]
    [InlineData("Aerodrome.Contracts", "Aerodrome.UI")]
    [InlineData("Aerodrome.Contracts", "Aerodrome.Gameplay")]
    [InlineData("Aerodrome.Contracts", "Aerodrome.App")]
    [InlineData("Aerodrome.Config", "Aerodrome.UI")]
    [InlineData("Aerodrome.Config", "Aerodrome.Gameplay")]
    [InlineData("Aerodrome.Data", "Aerodrome.UI")]
    [InlineData("Aerodrome.Data", "Aerodrome.Gameplay")]
    [InlineData("Aerodrome.Gameplay", "Aerodrome.UI")]
    public void A_game_layer_does_not_reach_up(string layer, string above) =>
        AssertNone(Game.Value.Uses(layer, above));

    [Fact]
    public void The_engine_scene_does_not_reach_its_ui_controls() =>
        AssertNone(Engine.Value.Uses("Aerodrome.Engine.Scene", "Aerodrome.Engine.UI"));

    [Fact]
    public void The_reader_sees_the_uses_the_rules_forbid()
    {
        // Guards the rules above against a reader that finds nothing: the panels do use the board and the record.
        Assert.NotEmpty(Game.Value.Uses("Aerodrome.UI", "Aerodrome.Gameplay"));
        Assert.NotEmpty(Game.Value.Uses("Aerodrome.UI", "Aerodrome.Data"));
        Assert.NotEmpty(Game.Value.Uses("Aerodrome.Gameplay", "Aerodrome.Contracts"));
    }

    private static void AssertNone(IReadOnlyList<string> uses) =>
        Assert.True(uses.Count == 0, "uses across the layers:\n" + string.Join("\n", uses));
}
