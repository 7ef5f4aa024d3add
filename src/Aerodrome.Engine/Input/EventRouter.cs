using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Input;

/// <summary>Finds the object that handles an event (the hit object or its nearest ancestor) and calls it.</summary>
internal static class EventRouter
{
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (int i = 1; i < components.Count; i++)
            {
                var c = components[i];
                if (c is T && c.IsActiveAndEnabled && c.IsAlive)
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>The nearest object that handles dragging (a drag or a begin-drag handler).</summary>
    public static GameObject? FindDragHandler(GameObject? start)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (int i = 1; i < components.Count; i++)
            {
                var c = components[i];
                if (c is IDragHandler or IBeginDragHandler && c.IsActiveAndEnabled && c.IsAlive)
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every enabled T on the object, in component order.</summary>
    public static void Execute<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var components = target.ComponentList;
        for (int i = 1; i < components.Count; i++)
        {
            var c = components[i];
            // An object whose destroy was asked for this frame still hears the rest of the gesture (a plane
            // merged away in a drop still gets its end-drag), as it exists until the frame ends.
            if (c is T handler && c.IsActiveAndEnabled && !c.Destroyed)
            {
                call(handler, data);
            }
        }
    }
}
