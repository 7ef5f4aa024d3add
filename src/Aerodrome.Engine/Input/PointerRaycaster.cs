/*
 * Answers the hit tests of PointerInput by walking the scene anew on each call. Raycast asks
 * RaycastUi first and turns to RaycastWorld, with the point converted by the camera, only when
 * that returns null. Both walks are recursive and report through the shared _best field, which
 * each search resets before walking and clears before returning, so one search must finish before
 * another starts on the same instance.
 */
using System.Numerics;
using Aerodrome.Engine.Rendering;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Input;

/// <summary>
/// Finds the topmost raycast target under a canvas point: UI first (canvases from the top one down, and inside a
/// canvas the last graphic in draw order), then world colliders through the camera (the highest sorting order of
/// the object's renderer, then the latest in tree order). Any UI hit, even one without handlers, hides the world.
/// </summary>
internal sealed class PointerRaycaster
{
    private readonly EngineRuntime _runtime;
    private readonly DrawCollector _gatherer;
    private GameObject? _best;
    private int _bestOrder;
    private int _bestTree;
    private int _treeIndex;

    public PointerRaycaster(EngineRuntime runtime)
    {
        _runtime = runtime;
        _gatherer = new DrawCollector(runtime);
    }

    public GameObject? Raycast(Vector2 canvasPoint, out bool isUi)
    {
        var ui = RaycastUi(canvasPoint);
        if (ui is not null)
        {
            isUi = true;
            return ui;
        }

        isUi = false;
        return RaycastWorld(_runtime.Camera.CanvasToWorld(canvasPoint));
    }

    public GameObject? RaycastUi(Vector2 p)
    {
        _gatherer.Gather(includeRenderers: false);
        var canvases = _gatherer.Canvases;
        for (int i = canvases.Length - 1; i >= 0; i--)
        {
            _best = null;
            WalkUi(canvases[i].Canvas.Transform, p, true);
            if (_best is not null)
            {
                var hit = _best;
                _best = null;
                return hit;
            }
        }

        return null;
    }

    public GameObject? RaycastWorld(Vector2 world)
    {
        _best = null;
        // With these starting values the first hit wins whatever its order: even an order of
        // int.MinValue passes on the tie, as index 0 is above -1.
        _bestOrder = int.MinValue;
        _bestTree = -1;
        _treeIndex = 0;
        var roots = _runtime.Lifecycle.RootTransforms;
        for (int i = 0; i < roots.Count; i++)
        {
            WalkWorld(roots[i], world);
        }

        var hit = _best;
        _best = null;
        return hit;
    }

    private void WalkUi(Transform t, Vector2 p, bool isCanvasRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || !go.IsAlive)
        {
            return;
        }

        // These checks need a pass of their own before any graphic is tested, because a component
        // late in the list can still rule out the object and its whole subtree.
        var components = go.ComponentList;
        for (int i = 1; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled)
            {
                continue;
            }

            switch (c)
            {
                // The isCanvasRoot flag keeps a walk that starts at an overriding canvas from
                // ending on that canvas itself.
                case Canvas { OverrideSorting: true } when !isCanvasRoot:
                    return;
                case CanvasGroup { BlocksRaycasts: false }:
                    return;
                case RectMask when t is RectTransform rt && !rt.ContainsCanvasPoint(p):
                    return;
            }
        }

        for (int i = 1; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } g && g.Raycast(p))
            {
                // A later hit simply overwrites an earlier one, so a child beats its parent and a
                // later sibling an earlier one.
                _best = go;
                break;
            }
        }

        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            WalkUi(children[i], p, false);
        }
    }

    private void WalkWorld(Transform t, Vector2 world)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || !go.IsAlive)
        {
            return;
        }

        // The index is taken before the layer test, and children are walked even when the camera
        // does not receive this layer.
        int index = _treeIndex++;
        if (_runtime.Camera.Receives(go.Layer))
        {
            var components = go.ComponentList;
            for (int i = 1; i < components.Count; i++)
            {
                if (components[i] is BoxCollider2D { Enabled: true } box && box.OverlapPoint(world))
                {
                    // Without a renderer the order counts as 0, which still beats a negative one.
                    int order = go.GetComponent<Renderer>()?.SortingOrder ?? 0;
                    // For example, after a hit with order 5 at index 3, order 5 at index 7
                    // replaces it, but order 2 at index 9 does not.
                    if (order > _bestOrder || (order == _bestOrder && index > _bestTree))
                    {
                        _best = go;
                        _bestOrder = order;
                        _bestTree = index;
                    }

                    break;
                }
            }
        }

        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            WalkWorld(children[i], world);
        }
    }
}
