namespace Aerodrome.App.Scenes;

/// <summary>
/// A piece of the main scene built by its own feature (the main screen overlay, a panel, the guide): the main
/// scene finds every implementation in the game's assembly and builds them in <see cref="Order"/>, so a new
/// feature plugs in by adding one class with a public no-argument constructor, without editing the scene.
/// </summary>
public interface IMainScenePart
{
    /// <summary>Lower first; parts of equal order are built by type name.</summary>
    int Order { get; }

    void Build(MainSceneContext context);
}
