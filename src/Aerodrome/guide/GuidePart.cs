using Aerodrome.App.Scenes;

namespace Aerodrome.Guide;

/// <summary>
/// Puts the guide overlay and the hint hand into the main scene's overlay layer. Built after the main screen and
/// the level-up panels, whose buttons the guide points at.
/// </summary>
public sealed class GuidePart : IMainScenePart
{
    public int Order => 100;

    public void Build(MainSceneContext context) =>
        GuideOverlayBuilder.Build(context.Overlays, context.Resources.GetAllOtherUiSprite);
}
