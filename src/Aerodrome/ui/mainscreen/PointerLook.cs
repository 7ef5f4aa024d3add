using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Gameplay;

namespace Aerodrome.UI;

/// <summary>
/// The system pointer's shape for what lies under it: a hand over a plane that can be picked up and over a
/// control that answers a click, the move cross while a plane is carried, the arrow elsewhere.
/// </summary>
public sealed class PointerLook : Component
{
    protected override void LateUpdate()
    {
        var input = Runtime.Input;
        input.Cursor = Shape(input);
    }

    private static CursorShape Shape(PointerInput input)
    {
        if (input.IsDragging && input.EventData.PointerDrag?.GetComponent<UiPlaneController>() is not null)
        {
            return CursorShape.Move;
        }

        for (var t = input.Hovered?.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.GetComponent<UiPlaneController>() is not null)
            {
                return CursorShape.Hand;
            }

            if (go.GetComponent<Selectable>() is { } control)
            {
                return control.IsInteractable() ? CursorShape.Hand : CursorShape.Arrow;
            }
        }

        return CursorShape.Arrow;
    }
}
