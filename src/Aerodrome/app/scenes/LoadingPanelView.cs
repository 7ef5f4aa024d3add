/*
 * Builds the overlay's objects once and hands the dimming image, the spinner and the root to a
 * LoadingPanelController. The controller sits on the holder, one level above the root it is given,
 * so it is not part of the object it holds as m_root.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Resources;
using Aerodrome.UI;

namespace Aerodrome.App.Scenes;

/// <summary>
/// The ad-loading overlay: the screen dimmed (and blocked to taps), a golden ring with a little plane circling
/// it, and the loading text under it.
/// </summary>
internal static class LoadingPanelView
{
    public static LoadingPanelController Build(EngineRuntime runtime, Transform canvas, ResourcesCenter resources)
    {
        var holder = UiBuild.Fill(runtime, "LoadingPanel", canvas);
        var root = UiBuild.Fill(runtime, "Root", holder);
        var dim = UiBuild.Image(root, resources.GetAllUiSprite("backdrop"), new Color(0f, 0f, 0f, 0.6f), raycast: true);

        var ring = UiBuild.Put(runtime, "Ring", root, new Vector2(0, 60), new Vector2(180, 180));
        UiBuild.Image(ring, resources.GetAllOtherUiSprite("guide_ring"), Color.White);
        // An empty pivot with the ring's centre and size. The plane hangs 84 units above that
        // centre, so turning the spinner carries it round a circle of radius 84, just inside the
        // ring's half-width of 90, while the ring itself stays still.
        var spinner = UiBuild.Put(runtime, "Spinner", root, new Vector2(0, 60), new Vector2(180, 180));
        var plane = UiBuild.Put(runtime, "Plane", spinner, new Vector2(0, 84), new Vector2(76, 76));
        plane.LocalEulerAngles = new Vector3(0, 0, 90);
        UiBuild.Image(plane, resources.GetGameSprite("plane_fly_3"), Color.White).PreserveAspect = true;

        var label = UiBuild.Text(UiBuild.Put(runtime, "Text", root, new Vector2(0, -70), new Vector2(500, 50)),
            "", 30, Color.White);
        UiBuild.Outline(label);
        label.GameObject.AddComponent<LanguageLabel>().m_key = TextKeys.UiLoading;

        var controller = holder.GameObject.AddComponent<LoadingPanelController>();
        controller.m_img = dim;
        controller.m_loading = spinner;
        controller.m_root = root.GameObject;
        return controller;
    }
}
