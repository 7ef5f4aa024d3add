using Aerodrome.App.Scenes;
using Aerodrome.Fx;

namespace Aerodrome.UI;

/// <summary>
/// Puts the celebration effects and the two level-up panels (with their dimmer) into the main scene, in the
/// panel layer, and starts the showcase when one is asked for.
/// </summary>
public sealed class LevelUpPanelsPart : IMainScenePart
{
    public const int HiddenBoardLayer = 2;

    public int Order => 50;

    public void Build(MainSceneContext context)
    {
        // A full-screen panel hides the board by moving it to layer 2 (GameScene.SetLayer); the camera leaves that layer out.
        context.Runtime.Camera.CullingMask &= ~(1 << HiddenBoardLayer);
        EffectTemplates.Register(context.Resources);
        LevelUpPanelsBuilder.Build(context.Panels);
        CelebrationShowcase.StartIfAsked(context.Runtime);
    }
}
