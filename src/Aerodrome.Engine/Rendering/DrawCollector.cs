/*
 * Turns the active scene tree into draw calls in two stages that share one set of fields. Collect
 * calls Gather, whose recursive Walk fills the entry arrays, then renders the sorted world entries
 * and passes each gathered canvas to DrawUi, a second recursion. Gather can also run alone to
 * refresh Canvases without drawing. Walk and DrawUi must agree on nested canvases: Walk lists
 * those with OverrideSorting and DrawUi stops at them, so a mismatch would draw a subtree twice or
 * not at all. Because the state lives in fields, one collection has to end before another begins.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Rendering;

/// <summary>
/// Builds a frame's <see cref="DrawList"/>: one walk over the tree gathers the world renderers the camera
/// draws and the sorting canvases; the renderers are sorted once (sorting order, then tree order) and drawn,
/// then each canvas (sort order, then tree order) draws its subtree in hierarchy order with canvas-group alpha
/// and rectangle-mask clipping; renderers that can draw in a canvas (particles) take their place there among
/// the graphics instead of in the world layer. Reuses its arrays; no garbage in steady state.
/// </summary>
internal sealed class DrawCollector
{
    /// <summary>
    /// The tree index settles equal orders because a span sort is not stable; without it,
    /// overlapping renderers could swap places between frames.
    /// </summary>
    private static readonly Comparison<RendererEntry> RendererOrder = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.TreeIndex.CompareTo(b.TreeIndex);

    private static readonly Comparison<CanvasEntry> CanvasOrder = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.TreeIndex.CompareTo(b.TreeIndex);

    private readonly EngineRuntime _runtime;
    private RendererEntry[] _renderers = new RendererEntry[128];
    /// <summary>
    /// Canvases is a view of this array, so a span taken from it is good only until the next Gather
    /// clears and refills the slots.
    /// </summary>
    private CanvasEntry[] _canvases = new CanvasEntry[8];
    private int _rendererCount;
    private int _canvasCount;
    private int _treeIndex;
    /// <summary>
    /// Set only while Collect runs; DrawUi draws into it and so cannot be called outside Collect.
    /// </summary>
    private DrawList _list = null!;

    public DrawCollector(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>The sorting canvases found by the last <see cref="Gather"/>, in draw order.</summary>
    public ReadOnlySpan<CanvasEntry> Canvases => _canvases.AsSpan(0, _canvasCount);

    public void Collect(DrawList list)
    {
        _list = list;
        list.Clear();
        Gather(includeRenderers: true);

        var worldToTarget = _runtime.Camera.WorldToTargetMatrix;
        for (int i = 0; i < _rendererCount; i++)
        {
            _renderers[i].Renderer.Render(list, worldToTarget);
        }

        for (int i = 0; i < _canvasCount; i++)
        {
            var canvas = _canvases[i].Canvas;
            DrawUi(canvas.Transform, InheritedAlpha(canvas.Transform), null, true);
        }

        // Drops the references so the reused array does not keep removed renderers alive. The
        // canvas entries stay, since Canvases exposes them until the next Gather.
        Array.Clear(_renderers, 0, _rendererCount);
        _rendererCount = 0;
        _list = null!;
    }

    /// <summary>Finds the world renderers (optionally) and the sorting canvases, both sorted for drawing.</summary>
    public void Gather(bool includeRenderers)
    {
        // Must come before the count is reset, because the old count says how many slots hold
        // entries.
        Array.Clear(_canvases, 0, _canvasCount);
        _rendererCount = 0;
        _canvasCount = 0;
        _treeIndex = 0;
        var roots = _runtime.Lifecycle.RootTransforms;
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], false, includeRenderers);
        }

        _renderers.AsSpan(0, _rendererCount).Sort(RendererOrder);
        _canvases.AsSpan(0, _canvasCount).Sort(CanvasOrder);
    }

    private void Walk(Transform t, bool insideCanvas, bool includeRenderers)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.Destroyed)
        {
            return;
        }

        // Numbered before the children are visited, so a parent sorts ahead of its descendants and
        // an earlier sibling's subtree ahead of a later one's.
        int index = _treeIndex++;
        var components = go.ComponentList;
        var camera = _runtime.Camera;
        for (int i = 1; i < components.Count; i++)
        {
            if (components[i] is Canvas { Enabled: true, Destroyed: false } canvas)
            {
                // A nested canvas without its own sorting gets no entry; DrawUi reaches it while
                // walking the outer canvas.
                if (!insideCanvas || canvas.OverrideSorting)
                {
                    Add(ref _canvases, ref _canvasCount, new CanvasEntry(canvas, canvas.SortOrder, index));
                }

                // The parameter is a copy, so this reaches the renderers below and the descendants
                // but not the siblings.
                insideCanvas = true;
            }
        }

        // The layer test covers this object's own renderers; its children are still walked and
        // tested by their own layers.
        if (includeRenderers && camera.Draws(go.Layer))
        {
            for (int i = 1; i < components.Count; i++)
            {
                // A renderer that can draw inside a canvas is left to the canvas walk, in hierarchy order.
                if (components[i] is Renderer { Enabled: true, Destroyed: false } r && !(insideCanvas && r.CanDrawInCanvas))
                {
                    Add(ref _renderers, ref _rendererCount, new RendererEntry(r, r.SortingOrder, index));
                }
            }
        }

        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i], insideCanvas, includeRenderers);
        }
    }

    private void DrawUi(Transform t, float alpha, Rect? clip, bool isCanvasRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.Destroyed)
        {
            return;
        }

        var components = go.ComponentList;
        // The root is exempt, or a canvas with OverrideSorting would stop here at its own entry
        // and draw nothing.
        if (!isCanvasRoot)
        {
            for (int i = 1; i < components.Count; i++)
            {
                if (components[i] is Canvas { Enabled: true, OverrideSorting: true })
                {
                    return;
                }
            }
        }

        // Groups and masks are read before anything is drawn, so a group listed after a graphic on
        // the same object still fades it.
        bool masked = false;
        for (int i = 1; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled)
            {
                continue;
            }

            if (c is CanvasGroup group)
            {
                alpha *= group.Alpha;
            }
            else if (c is RectMask)
            {
                masked = true;
            }
        }

        // Alpha is only multiplied on the way down, so the whole subtree can be skipped. No
        // scissor has been set yet, so there is none to restore.
        if (alpha <= 0f)
        {
            return;
        }

        var localToTarget = t.LocalToWorldMatrix * DesignCanvas.CanvasToTargetMatrix;
        for (int i = 1; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Graphic { Enabled: true } g)
            {
                g.Render(_list, localToTarget, alpha);
            }
            else if (c is Renderer { Enabled: true, CanDrawInCanvas: true } r)
            {
                r.RenderInCanvas(_list, DesignCanvas.CanvasToTargetMatrix, alpha);
            }
        }

        var children = t.ChildList;
        if (children.Count == 0)
        {
            return;
        }

        Rect? childClip = clip;
        if (masked && t is RectTransform rt)
        {
            var r = rt.CanvasRect;
            // Flips the vertical axis, as the target counts down from the top. With a height of
            // 1000, a rectangle from 100 to 150 starts at 1000 - 150 = 850 in the target.
            var target = new Rect(r.X, DesignCanvas.Height - r.YMax, r.Width, r.Height);
            childClip = clip is Rect outer ? outer.Intersect(target) : target;
            // Set after this object's own graphics, so a mask clips its descendants but not
            // itself.
            _list.SetScissor(childClip);
        }

        for (int i = 0; i < children.Count; i++)
        {
            DrawUi(children[i], alpha, childClip, false);
        }

        if (masked)
        {
            // Puts back the clip that came in, null at a canvas root, so siblings drawn next are
            // not cut by this mask.
            _list.SetScissor(clip);
        }
    }

    /// <summary>
    /// Starts at the parent because DrawUi applies the canvas's own groups. With 0.5 on an ancestor
    /// and 0.8 on the canvas, this returns 0.5 and DrawUi reaches 0.4.
    /// </summary>
    internal static float InheritedAlpha(Transform canvasTransform)
    {
        float alpha = 1f;
        for (var p = canvasTransform.Parent; p is not null; p = p.Parent)
        {
            var group = p.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true })
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    /// <summary>
    /// Takes the array by reference because growing replaces it: the 129th renderer moves the
    /// entries from 128 slots to 256. The starting size must be above zero, as doubling zero gives
    /// no room.
    /// </summary>
    private static void Add<T>(ref T[] array, ref int count, T item)
    {
        if (count == array.Length)
        {
            Array.Resize(ref array, array.Length * 2);
        }

        array[count++] = item;
    }

    private readonly record struct RendererEntry(Renderer Renderer, int Order, int TreeIndex);

    internal readonly record struct CanvasEntry(Canvas Canvas, int Order, int TreeIndex);
}
