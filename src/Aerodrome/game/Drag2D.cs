using System.Numerics;
using Aerodrome.App;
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

    public string cameraName = "Camera2D";
    public float backSpeed = 20f;
    public WorldCamera _camera = null!;
    public GameObject? dragObj;
    public SpriteRenderer? imgSelf;
    public bool backState;
    public bool objMove;
    public Vector3 backObjPos;

    public event onBeginDrag? _onBeginDrag;
    public event onEndDrag? _onEndDrag;
    public event onMoveEnd? _onMoveEnd;

    protected override void Start()
    {
        _camera = Runtime.Camera;
        imgSelf = GetComponent<SpriteRenderer>();
        backState = false;
        objMove = false;
    }

    public void SetObjBack(bool state) => backState = state;

    public void SetObjMove(bool state) => objMove = state;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _onBeginDrag?.Invoke();
        backState = true;
        objMove = false;
        GameLog.Info("MyDrag OnBeginDrag");
        if (dragObj is not { IsAlive: true })
        {
            dragObj = new GameObject(Runtime, "icon");
            var renderer = dragObj.AddComponent<SpriteRenderer>();
            renderer.Sprite = imgSelf?.Sprite;
            renderer.SortingOrder = 10;
            renderer.Color = Color.White;
            dragObj.Transform.LocalScale = imgSelf?.Transform.LossyScale ?? Vector3.One;
        }

        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        if (dragObj is not { IsAlive: true })
        {
            return;
        }

        _onEndDrag?.Invoke(backState);
        if (backState)
        {
            objMove = true;
            backObjPos = dragObj.Transform.Position;
        }

        GameLog.Info("MyDrag OnEndDrag");
    }

    private void Follow(PointerEventData eventData)
    {
        if (dragObj is { IsAlive: true })
        {
            dragObj.Transform.Position = new Vector3((_camera ?? Runtime.Camera).CanvasToWorld(eventData.Position), 0f);
        }
    }

    protected override void Update()
    {
        if (!objMove || dragObj is not { IsAlive: true })
        {
            return;
        }

        var target = Transform.Position;
        float step = backSpeed * Time.DeltaTime;
        var delta = target - backObjPos;
        float distance = delta.Length();
        backObjPos = distance <= step || distance == 0f ? target : backObjPos + delta / distance * step;
        dragObj.Transform.Position = backObjPos;
        if (backObjPos == target)
        {
            objMove = false;
            _onMoveEnd?.Invoke();
            dragObj.Destroy();
            dragObj = null;
        }
    }
}
