/*
 * Handles pointer input and looks for a plane on its slot: dragging, dropping, tapping, merging
 * and the level badge. A drag makes a separate icon that follows the pointer; OnDrop on the
 * target's controller merges, swaps or refuses, and DestroyDrag removes the icon when the drop is
 * settled. If the icon is still there at OnEndDrag, Update glides it back to the slot. m_dragObj,
 * m_objMove and m_backObjPos carry that glide and are also used by UiPlane.FlyBack for a landing
 * plane. Game changes the board itself, while the plane's state lives in m_plane.m_planeData.
 */
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.World;

namespace Aerodrome.Gameplay;

/// <summary>
/// The board plane's component. The plane never moves while dragged: an icon follows the pointer and the plane
/// is dimmed. Where the icon is dropped decides the action; released over nothing it glides back.
/// </summary>
public partial class UiPlaneController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IPointerClickHandler, IPointerHoverHandler
{
    /// <summary>Sorting order of the drag icon: above every board object.</summary>
    public const int DragIconOrder = 15;

    private static readonly Color Dimmed = new(1f, 1f, 1f, 150f / 255f);

    public GameObject? m_boxplane;
    public UiPlane m_plane = null!;
    public GameObject? m_flyicon;
    public GameObject? m_dragObj;
    public string m_cameraName = "Camera2D";
    public float m_backSpeed = 20f;
    public WorldCamera m_camera = null!;
    public SpriteRenderer? m_sprite;
    /// <summary>
    /// Where the gliding icon is now, not where it is going: Update moves this point toward the
    /// plane and copies it to the icon.
    /// </summary>
    public Vector3 m_backObjPos;
    /// <summary>
    /// The resting scale, read once in Awake. The merge pulse is computed from it and ends on it,
    /// so repeated pulses do not make the plane grow.
    /// </summary>
    public Vector3 m_scale = Vector3.One;
    /// <summary>
    /// True while the icon glides by itself; an icon made for a drag starts with false, so that
    /// Update leaves it to the pointer.
    /// </summary>
    public bool m_objMove;

    /// <summary>How long a plane that may not move in a merge step of the guide shakes its head.</summary>
    public const float RefusalSeconds = 0.4f;

    private static readonly MergeRefusedMessage MergeRefused = new();
    private TweenHandle m_refusal;
    private SequenceHandle m_effectTimer;

    private static int Guide => DataModule.Instance().Game_data().Guide;

    private static bool MainGuideDone => DataModule.Instance().Game_data().MainGuideDone;

    private static Game Controller => Game.Instance();

    private SpriteRenderer Sprite => m_sprite ??= GetComponent<SpriteRenderer>()!;

    protected override void Awake()
    {
        m_scale = Transform.LocalScale;
    }

    /// <summary>
    /// Applies the look that fits the state already in the plane's data, so a plane restored in
    /// flight starts out dimmed.
    /// </summary>
    protected override void Start()
    {
        // The scene's one world camera; the object of that name marks it in the scene.
        m_camera = Runtime.Camera;
        m_sprite = GetComponent<SpriteRenderer>();
        if (m_plane.m_planeData.m_planeState == PLANE_STATE.PLANE_INLINE)
        {
            SetFly();
        }
        else
        {
            SetBack();
        }

        m_objMove = false;
    }

    public void SetFly()
    {
        m_flyicon?.SetActive(true);
        SetDragColor();
    }

    public void SetBack()
    {
        m_flyicon?.SetActive(false);
        SetColorBack();
    }

    public void SetDragColor() => Sprite.Color = Dimmed;

    /// <summary>A short sideways shake of the plane, and the guide's hint about the one move it allows.</summary>
    private void RefuseMove()
    {
        var plane = Sprite.Transform;
        // Ends a shake still running, so that two shakes never turn the same transform at once.
        m_refusal.Kill(true);
        m_refusal = plane.ShakeRotation(RefusalSeconds, new Vector3(0f, 0f, 18f), 8, 0f, true).SetOwner(GameObject).Play();
        EventCenter.Instance().Call(MergeRefused);
    }

    public void SetColorBack() => Sprite.Color = Color.White;

    // The level's picture with its level badge, and the same without, shown when the player wants level numbers
    // only under the pointer.
    private Sprite? m_badged;
    /// <summary>
    /// Looked up when the badge is first hidden and dropped in SetSprite, since the picture of the
    /// old level would be wrong after a merge.
    /// </summary>
    private Sprite? m_bare;
    private bool m_hovered;

    public void SetSprite(Sprite? sprite)
    {
        m_badged = sprite;
        m_bare = null;
        ShowLevelBadge();
    }

    /// <summary>Shows or hides the level badge as the setting and the pointer say.</summary>
    public void ShowLevelBadge()
    {
        bool shown = m_hovered || !DataModule.Instance().Settings.LevelNumbersOnHover;
        if (!shown && m_bare is null && m_badged is not null)
        {
            m_bare = Controller.Shell.GetBarePlaneSprite(m_badged.Name);
        }

        // If no bare picture was found, the badged one stays, so the plane does not vanish from
        // its slot.
        Sprite.Sprite = shown ? m_badged : m_bare ?? m_badged;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        m_hovered = true;
        ShowLevelBadge();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        m_hovered = false;
        ShowLevelBadge();
    }

    /// <summary>
    /// The guide's lock is checked before anything changes, so a refused drag makes no icon and
    /// OnDrag then has nothing to move. A flying plane is called back at once but is dragged in the
    /// same gesture, without waiting for its landing.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        Controller.Shell.ReportPlay("touchBegin", "mergeplane");
        int slot = m_plane.m_planeData.m_airportId;
        if (GuideSteps.LocksDrag(Guide, slot))
        {
            if (GuideSteps.IsMergeStep(Guide))
            {
                // The plane stays put, but visibly: it shakes its head, and the guide says which one to drag.
                RefuseMove();
            }

            return;
        }

        if (MainGuideDone)
        {
            Controller.Shell.HideHandHint();
        }

        switch (m_plane.m_planeData.m_planeState)
        {
            case PLANE_STATE.PLANE_INAIRPORT:
                SetDragColor();
                break;
            case PLANE_STATE.PLANE_INLINE:
                Controller.ActionFlyPlaneBack(slot);
                SetDragColor();
                m_flyicon?.SetActive(false);
                break;
            default:
                return;
        }

        var point = PointerWorld(eventData);
        GameLog.Info("MyDrag OnBeginDrag" + slot);
        NewDragObj(point, false);
        ObjFollowMouse(eventData);
        EventCenter.Instance().Call(new DragPlaneMessage { Level = m_plane.m_planeData.m_level, AirportId = slot });
    }

    public void OnDrag(PointerEventData eventData) => ObjFollowMouse(eventData);

    /// <summary>
    /// A drop target that accepted the plane has called DestroyDrag, which leaves no icon here and
    /// so starts no glide. The closing message is sent in that case too, so listeners learn that
    /// the drag is over; a drag locked by the guide sends none.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        Controller.Shell.ReportPlay("touchPlaneEnd", "mergeplane");
        if (GuideSteps.LocksDrag(Guide, m_plane.m_planeData.m_airportId))
        {
            return;
        }

        if (MainGuideDone)
        {
            Controller.Shell.HideHandHint();
        }

        // A plane called back from the track at the start of this drag still counts as flying until the next
        // frame step lands it; its icon glides home all the same, or nothing would ever take it away.
        if (m_dragObj is { IsAlive: true } &&
            m_plane.m_planeData.m_planeState is PLANE_STATE.PLANE_INAIRPORT or PLANE_STATE.PLANE_INLINE)
        {
            // The glide starts from where the pointer let go, not from where the drag began.
            m_backObjPos = m_dragObj.Transform.Position;
            m_objMove = true;
            GameLog.Info("MyDrag OnEndDrag");
            if (GuideSteps.IsMergeStep(Guide))
            {
                // Let go anywhere but on its partner: the icon glides back and the guide repeats the way.
                EventCenter.Instance().Call(MergeRefused);
            }
        }

        EventCenter.Instance().Call(DragPlaneMessage.Ended);
    }

    /// <summary>
    /// Runs on the plane under the pointer, with the dragged plane as other. Each early return
    /// leaves the dragged icon alone, so that OnEndDrag can send it home.
    /// </summary>
    public void OnDrop(PointerEventData eventData)
    {
        Controller.Shell.ReportPlay("touchPlaneDrop", "mergeplane");
        var dragged = eventData.PointerDrag;
        if (dragged is null || !dragged.IsAlive)
        {
            return;
        }

        // In the guide's two merge steps the plane on slot 0 is the one target that accepts a
        // drop.
        if (Guide is (int)GuideState.GUID_MERGEPLANE1 or (int)GuideState.GUID_MERGEPLANE2 && m_plane.m_planeData.m_airportId != 0)
        {
            return;
        }

        var other = dragged.GetComponent<UiPlaneController>();
        // The dragged plane must be standing. One called back from the track at the start of this
        // drag may still count as flying, and is then refused here.
        if (other is null || ReferenceEquals(other, this) ||
            other.m_plane.m_planeData.m_planeState != PLANE_STATE.PLANE_INAIRPORT)
        {
            return;
        }

        GameLog.Info("UiPlaneController OnDrop");
        // A merge reads the row of the next level, so the top level must be excluded. With 30
        // rows, two planes of level 29 merge and read index 29, the last one; two of level 30 do
        // not merge and are swapped if both stand.
        bool canMerge = other.m_plane.m_planeData.m_level == m_plane.m_planeData.m_level &&
                        m_plane.m_planeData.m_level < PlaneLevelTable.Instance().m_data.Count;
        switch (m_plane.m_planeData.m_planeState)
        {
            case PLANE_STATE.PLANE_INAIRPORT:
                if (canMerge)
                {
                    SetMergePlane(m_plane, other);
                    GameLog.Info("Plane UpLevel");
                }
                else
                {
                    SetBack();
                    DestroyDrag();
                    other.SetBack();
                    Controller.ActionExchange(other.m_plane, m_plane);
                    other.DestroyDrag();
                    GameLog.Info("Plane ChangeAirport 2");
                }

                break;
            case PLANE_STATE.PLANE_INLINE:
                if (canMerge)
                {
                    // A flying target is called back before it is merged, so that its flight does
                    // not go on with the old level.
                    Controller.ActionFlyPlaneBack(m_plane.m_planeData.m_airportId);
                    SetMergePlane(m_plane, other);
                }
                else
                {
                    // A flying plane does not swap slots: the dragged plane gets its colour back,
                    // its icon goes, and both keep their places.
                    other.SetBack();
                    other.DestroyDrag();
                }

                break;
        }
    }

    /// <summary>A tap on a flying plane's board icon calls the plane back.</summary>
    public void OnPointerClick(PointerEventData eventData) => OnClick(eventData);

    /// <summary>
    /// Only asks for the return; the state stays in flight until UiPlane.FlyBack sets it on
    /// landing. A standing plane ignores the tap.
    /// </summary>
    public void OnClick(PointerEventData eventData)
    {
        if (m_plane.m_planeData.m_planeState != PLANE_STATE.PLANE_INLINE)
        {
            return;
        }

        if (MainGuideDone)
        {
            Controller.Shell.HideHandHint();
        }

        Controller.ActionFlyPlaneBack(m_plane.m_planeData.m_airportId);
    }

    /// <summary>
    /// Runs on the target's controller. The effect takes the dragged plane's picture before the
    /// merge and is parented to the target just long enough to get its position. SetBack has to
    /// come before ActionMergePlane, because UiPlane.MergePlane dims the plane and a later SetBack
    /// would undo that. The pulse starts 0.25 s after the drop and lasts 0.3 s, so the dimming
    /// lifts after about 0.55 s.
    /// </summary>
    private void SetMergePlane(UiPlane target, UiPlaneController dragged)
    {
        var effect = Controller.Shell.GetEffect(EffectName.MERGEPLANE);
        effect.Transform.SetParent(target.m_obj.Transform, false);
        effect.GetComponent<MergePlaneAnimation>()?.SetSprite(dragged.Sprite.Sprite);
        effect.Transform.LocalScale = Vector3.One;
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.SetParent(null, true);
        Runtime.Tweens.DelayedCall(0.25f, MergePlaneAnimationEnd).SetOwner(GameObject);
        SetBack();
        DestroyDrag();
        dragged.SetBack();
        Controller.ActionMergePlane(dragged.m_plane, target);
        dragged.DestroyDrag();
    }

    private void MergePlaneAnimationEnd()
    {
        PlayScaleAnimation();
        PlayEffect(EffectName.MERGEPLANE_LIGHT);
    }

    /// <summary>
    /// Does nothing while an icon is alive. When a plane called back by a drag lands, FlyBack calls
    /// this too, and the icon under the pointer must stay there rather than start gliding.
    /// </summary>
    public void NewDragObj(Vector3 start, bool objmove)
    {
        if (m_dragObj is { IsAlive: true })
        {
            return;
        }

        var icon = new GameObject(Runtime, "icon");
        var renderer = icon.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Sprite;
        renderer.SortingOrder = DragIconOrder;
        renderer.Color = Color.White;
        // The icon has no parent, so it needs the plane's whole world scale to look the same size.
        icon.Transform.LocalScale = Sprite.Transform.LossyScale;
        m_backObjPos = start;
        icon.Transform.Position = start;
        m_dragObj = icon;
        m_objMove = objmove;
    }

    private void ObjFollowMouse(PointerEventData eventData)
    {
        if (m_dragObj is { IsAlive: true })
        {
            m_dragObj.Transform.Position = PointerWorld(eventData);
        }
    }

    private Vector3 PointerWorld(PointerEventData eventData)
    {
        // m_camera is set in Start, so the runtime's camera stands in for it before that.
        var camera = m_camera ?? Runtime.Camera;
        var p = camera.CanvasToWorld(eventData.Position);
        return new Vector3(p, 0f);
    }

    /// <summary>
    /// Moves the icon toward the plane at constant speed. At scale 1 and 60 frames a second a step
    /// is 20 / 60, about 0.33 units, so an icon 3 units away arrives in about nine frames. The
    /// speed grows with the scene's scale, so the glide takes as long on a larger board.
    /// </summary>
    protected override void Update()
    {
        if (!m_objMove || m_dragObj is not { IsAlive: true })
        {
            return;
        }

        float sceneScale = GameScene.Instance is { } scene ? scene.m_gameScale.X : 1f;
        double step = m_backSpeed * Time.DeltaTime * sceneScale;
        // Read anew each frame, so the icon still finds the plane if it changes slot during the
        // glide.
        var target = Transform.Position;
        double dx = target.X - (double)m_backObjPos.X;
        double dy = target.Y - (double)m_backObjPos.Y;
        double dz = target.Z - (double)m_backObjPos.Z;
        double distance = Math.Sqrt(dx * dx + dy * dy + dz * dz);
        // The last step lands exactly on the target instead of passing it; the equality test below
        // relies on this to end the glide.
        if (distance <= step || distance == 0d)
        {
            m_backObjPos = target;
        }
        else
        {
            double k = step / distance;
            m_backObjPos = new Vector3((float)(m_backObjPos.X + dx * k), (float)(m_backObjPos.Y + dy * k),
                (float)(m_backObjPos.Z + dz * k));
        }

        m_dragObj.Transform.Position = m_backObjPos;
        if (m_backObjPos == target)
        {
            m_objMove = false;
            SetBack();
            DestroyDrag();
        }
    }

    /// <summary>
    /// May be called with no icon. Stopping the glide and clearing the reference together leaves
    /// Update nothing to move and lets the next drag make a new icon.
    /// </summary>
    public void DestroyDrag()
    {
        m_objMove = false;
        if (m_dragObj is { IsAlive: true })
        {
            m_dragObj.Destroy();
        }

        m_dragObj = null;
    }

    public void PlayScaleAnimation()
    {
        var tweens = Runtime.Tweens;
        tweens.Sequence()
            .Append(Transform.ScaleTo(m_scale * 1.3f, 0.2f).SetEase(Ease.OutBack))
            .Append(Transform.ScaleTo(m_scale, 0.1f).SetEase(Ease.Linear))
            .SetOwner(GameObject);
        // The delay equals the two scale steps, 0.2 + 0.1 s, and must change with them. EffectEnd
        // then marks the plane as standing and lifts the dimming.
        tweens.DelayedCall(0.3f, () => m_plane.EffectEnd()).SetOwner(GameObject);
    }

    public void PlayEffect(EffectName name)
    {
        // m_boxplane holds one effect, so a light still showing is released first; otherwise its
        // reference would be lost and its old timer would cut the new one short.
        OnEffectLightEnd();
        var effect = Controller.Shell.GetEffect(name);
        effect.Transform.SetParent(Transform, false);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalScale = Vector3.One;
        effect.SetLayerRecursively(0);
        m_boxplane = effect;
        m_effectTimer = Runtime.Tweens.DelayedCall(1.5f, OnEffectLightEnd).SetOwner(GameObject);
    }

    /// <summary>
    /// Called by the timer, by the next effect and when the plane is destroyed, in whatever order
    /// these come. Killing the timer and clearing the field first makes a repeated call harmless.
    /// </summary>
    public void OnEffectLightEnd()
    {
        m_effectTimer.Kill();
        if (m_boxplane is null)
        {
            return;
        }

        var effect = m_boxplane;
        m_boxplane = null;
        if (effect.IsAlive)
        {
            // Detached from the plane before release, so that the effect is not destroyed along
            // with the plane's object.
            effect.Transform.SetParent(null, true);
            EffectRelease.Release(effect);
        }
    }

    /// <summary>
    /// The drag icon is not a child of the plane, so it would stay on the board if it were not
    /// destroyed here.
    /// </summary>
    protected override void OnDestroy()
    {
        OnEffectLightEnd();
        DestroyDrag();
    }
}
