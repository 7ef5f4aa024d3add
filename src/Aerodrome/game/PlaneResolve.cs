using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Gameplay;

/// <summary>The sell target: a standing plane dropped here is sold at once, without a question.</summary>
public sealed class PlaneResolve : Component, IDropHandler
{
    public void OnDrop(PointerEventData eventData)
    {
        var controller = eventData.PointerDrag is { IsAlive: true } dragged
            ? dragged.GetComponent<UiPlaneController>()
            : null;
        if (controller is null || controller.m_plane.m_planeData.m_planeState != PLANE_STATE.PLANE_INAIRPORT)
        {
            return;
        }

        controller.DestroyDrag();
        Game.Instance().ResolveUiPlane(controller.m_plane);
    }
}
