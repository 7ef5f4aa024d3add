using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Fx;

namespace Aerodrome.App.Scenes;

/// <summary>
/// The frame-rate read-out of the main scene, hidden until F3: a small outlined figure in the top left corner
/// under the level badge, built last into the layer over the panels and the guide, so it can be read whatever is
/// open.
/// </summary>
public sealed class FrameRatePart : IMainScenePart
{
    public const string ObjectName = "FrameRate";

    public int Order => 1000;

    public void Build(MainSceneContext context)
    {
        var rect = UiBuild.Put(context.Runtime, ObjectName, context.Overlays, new Vector2(-300, 520), new Vector2(110, 40));
        var text = UiBuild.Text(rect, "", 26, Color.FromHex("#B8FF7A"));
        UiBuild.Outline(text, 2f);
        rect.GameObject.AddComponent<ShowFPS>().m_text = text;
    }
}
