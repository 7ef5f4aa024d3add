/*
 * Runs a drag over one icon object: begin creates or reuses it, drag moves it, and end either
 * starts the glide or leaves the icon where it was dropped. m_backState decides at release whether
 * to glide, and m_objMove tells Update that a glide is running. Update steps the icon toward this
 * object's current position, then destroys it and clears m_dragObj. The object itself is not moved
 * here.
 */
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.World;

namespace Aerodrome.Gameplay;

/// <summary>
/// A general drag component: an icon of the object's sprite follows the pointer and, unless a subscriber
/// turns the glide off, glides back when released. The board's own planes do not use it.
/// </summary>
public sealed class Drag2D : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public delegate void onBeginDrag();
    public delegate void onEndDrag(bool backState);
    public delegate void onMoveEnd();

    public string m_cameraName = "Camera2D";
    public float m_backSpeed = 20f;
    public WorldCamera m_camera = null!;
    public GameObject? m_dragObj;
    public SpriteRenderer? m_imgSelf;
    public bool m_backState;
    public bool m_objMove;
    public Vector3 m_backObjPos;

    public event onBeginDrag? m_onBeginDrag;
    public event onEndDrag? m_onEndDrag;
    public event onMoveEnd? m_onMoveEnd;

    protected override void Start()
    {
        m_camera = Runtime.Camera;
        m_imgSelf = GetComponent<SpriteRenderer>();
        m_backState = false;
        m_objMove = false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        m_onBeginDrag?.Invoke();
        // Set after the begin event, so a subscriber that wants no glide must clear it later,
        // during the drag or in the end event.
        m_backState = true;
        // Stops a glide still running, so the new drag takes over the live icon.
        m_objMove = false;
        GameLog.Info("MyDrag OnBeginDrag");
        if (m_dragObj is not { IsAlive: true })
        {
            m_dragObj = new GameObject(Runtime, "icon");
            var renderer = m_dragObj.AddComponent<SpriteRenderer>();
            renderer.Sprite = m_imgSelf?.Sprite;
            renderer.SortingOrder = 10;
            renderer.Color = Color.White;
            m_dragObj.Transform.LocalScale = m_imgSelf?.Transform.LossyScale ?? Vector3.One;
        }

        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        if (m_dragObj is not { IsAlive: true })
        {
            return;
        }

        m_onEndDrag?.Invoke(m_backState);
        // Reads the field again after the event, so a handler that clears it there still cancels
        // the glide.
        if (m_backState)
        {
            m_objMove = true;
            m_backObjPos = m_dragObj.Transform.Position;
        }

        GameLog.Info("MyDrag OnEndDrag");
    }

    private void Follow(PointerEventData eventData)
    {
        if (m_dragObj is { IsAlive: true })
        {
            m_dragObj.Transform.Position = new Vector3((m_camera ?? Runtime.Camera).CanvasToWorld(eventData.Position), 0f);
        }
    }

    protected override void Update()
    {
        if (!m_objMove || m_dragObj is not { IsAlive: true })
        {
            return;
        }

        var target = Transform.Position;
        float step = m_backSpeed * Time.DeltaTime;
        var delta = target - m_backObjPos;
        float distance = delta.Length();
        // The last step lands exactly on the target, which the equality test below relies on. With
        // speed 20 and a 0.016 s frame the step is 0.32: a distance of 1 shrinks to 0.68, 0.36,
        // 0.04, then snaps.
        m_backObjPos = distance <= step || distance == 0f ? target : m_backObjPos + delta / distance * step;
        m_dragObj.Transform.Position = m_backObjPos;
        if (m_backObjPos == target)
        {
            m_objMove = false;
            // Raised before the icon is destroyed, so subscribers can still read it.
            m_onMoveEnd?.Invoke();
            m_dragObj.Destroy();
            m_dragObj = null;
        }
    }
}
