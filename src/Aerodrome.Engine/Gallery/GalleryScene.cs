/*
 * Register stores a builder under the scene's name; when the scene system runs it, Build makes the
 * canvas and calls one method per section. The canvas sections get their parent panel from Card
 * (the title makes its own bar) and place children relative to it, while the world burst is
 * created outside the canvas. Later siblings are drawn over earlier ones, so the order of creation
 * matters in several places. Layout is literal numbers, and the public centre positions repeat
 * sums of them, so moving a card or control means updating those fields as well.
 */
using System.Numerics;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;
using static Aerodrome.Engine.Gallery.GalleryColors;

namespace Aerodrome.Engine.Gallery;

/// <summary>
/// The engine's visual check: text in English and Chinese at several sizes with outline, shadow, spacing and
/// wrapping; 9-slice and filled images; canvas-group alpha; buttons (enabled, disabled, pressed), a toggle
/// group, a slider, a clipped scroll view and a text input; a drag-and-drop target;
/// tween sequences and a path tween; world particles and UI particles (fireworks and confetti between a panel's
/// backdrop and its button, clipped to the card); a frame animation. Every picture comes from one
/// atlas drawn in code, so the frame also shows how few draw calls a screen needs.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>Canvas positions (top-left origin, y down) the window tests aim at.</summary>
    public static readonly Vector2 TapButtonCentre = new(136, 632);

    /// <summary>
    /// Card at (16, 874) plus the disc's offset (20, 34) plus half of its 96 unit size gives (84,
    /// 956). BuildDragAndDrop holds those numbers.
    /// </summary>
    public static readonly Vector2 DragItemCentre = new(84, 956);

    /// <summary>
    /// Card at (16, 874), target at (220, 36) and half of 200 by 94 give (336, 957).
    /// </summary>
    public static readonly Vector2 DropTargetCentre = new(336, 957);

    /// <summary>
    /// Creates no objects itself. The stored lambda keeps art and drawCalls for whenever the scene
    /// is built, and takes the tween manager from the runtime it is given then.
    /// </summary>
    public static void Register(EngineRuntime runtime, GalleryArt art, Func<int>? drawCalls = null)
    {
        runtime.Scenes.Register(Name, r => Build(r, art, r.Tweens, drawCalls));
    }

    /// <summary>
    /// The cards are stacked by hand: 92 to 408, 418 to 554, 564 to 864, 874 to 1014 and 1026 to
    /// 1270. Making one taller means moving those below it.
    /// </summary>
    private static void Build(EngineRuntime runtime, GalleryArt art, TweenManager tweens, Func<int>? drawCalls)
    {
        runtime.Camera.BackgroundColor = Sky;
        var canvasObject = runtime.CreateUiObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.RectTransform!;
        root.Stretch();

        BuildTitle(runtime, root, art, drawCalls);
        BuildTexts(runtime, root, art);
        BuildImages(runtime, root, art);
        BuildControls(runtime, root, art, tweens);
        BuildDragAndDrop(runtime, root, art);
        BuildUiParticles(runtime, root, art);
        BuildMotion(runtime, root, art, tweens);
        BuildWorldEffects(runtime, art);
    }

    /// <summary>
    /// The defaults leave a 16 unit margin on both sides of the 720 wide title bar: 16 + 688 = 704.
    /// Callers use the returned transform as the parent of their content, which is therefore drawn
    /// over the panel and heading.
    /// </summary>
    private static Transform Card(EngineRuntime runtime, Transform root, GalleryArt art, string title, float y, float h, float w = 688, float x = 16)
    {
        var card = Ui.Panel(runtime, title, root, x, y, w, h, art.Rounded, GalleryColors.Card).Transform;
        Ui.Label(runtime, "Heading", card, 20, 6, 640, 30, title, 20, Muted, bold: true);
        return card;
    }

    private static void BuildTitle(EngineRuntime runtime, Transform root, GalleryArt art, Func<int>? drawCalls)
    {
        var bar = Ui.Panel(runtime, "TitleBar", root, 0, 0, 720, 84, null, Blue).Transform;
        var title = Ui.Label(runtime, "Title", bar, 20, 8, 680, 44, "Aerodrome engine gallery  引擎画廊", 32, Color.White, bold: true);
        title.ShadowOffset = new Vector2(2, -2);
        title.ShadowColor = new Color(0, 0, 0, 0.35f);
        var stats = Ui.Label(runtime, "Stats", bar, 20, 52, 680, 26, "fps --", 18, new Color(1, 1, 1, 0.85f));
        // FrameStats writes to the Text on its own object, so it is added to the label itself. The
        // placeholder text stays until half a second has been measured, and a null drawCalls is
        // shown as 0.
        stats.GameObject.AddComponent<FrameStats>().DrawCalls = drawCalls;
    }

    private static void BuildTexts(EngineRuntime runtime, Transform root, GalleryArt art)
    {
        var card = Card(runtime, root, art, "Text", 92, 316);
        // Running top edge for the rows. The three sizes add 1.45 times 18, 26 and 36, together
        // 116, so the outline row starts from y = 156.
        float y = 40;
        foreach (var size in new[] { 18f, 26f, 36f })
        {
            Ui.Label(runtime, "En" + size, card, 20, y, 330, size * 1.4f, "Merge planes " + size, size, Ink);
            Ui.Label(runtime, "Zh" + size, card, 360, y, 320, size * 1.4f, "合并飞机 金币 " + size, size, Ink);
            y += size * 1.45f;
        }

        var outlined = Ui.Label(runtime, "Outline", card, 20, y + 4, 330, 48, "Outline 描边", 34, Gold, bold: true);
        outlined.OutlineWidth = 2.5f;
        outlined.OutlineColor = Ink;
        var shadowed = Ui.Label(runtime, "Shadow", card, 360, y + 4, 320, 48, "Shadow 阴影", 34, Blue, bold: true);
        shadowed.ShadowOffset = new Vector2(3, -3);
        shadowed.ShadowColor = new Color(0, 0, 0, 0.35f);
        y += 56;
        var spaced = Ui.Label(runtime, "Spacing", card, 20, y, 660, 30, "LETTER SPACING 字间距", 20, Accent, bold: true);
        spaced.LetterSpacing = 6;
        y += 32;
        // Takes the height left in the card: y is 244 here, so 316 - 244 - 8 = 64. The 316 repeats
        // the height given to Card and must change with it.
        var wrapped = Ui.Label(runtime, "Wrapped", card, 20, y, 648, 316 - y - 8,
            "Wrapped and centred: drag a plane onto another of the same level to merge them. 把两架同级飞机拖到一起即可合成更高级的飞机。",
            18, Muted, TextAnchor.UpperCenter);
        wrapped.Wrap = true;
    }

    private static void BuildImages(EngineRuntime runtime, Transform root, GalleryArt art)
    {
        var card = Card(runtime, root, art, "Images: 9-slice, fills, group alpha", 418, 136);
        Ui.Panel(runtime, "SliceSmall", card, 20, 44, 70, 50, art.Rounded, Accent);
        Ui.Panel(runtime, "SliceWide", card, 100, 44, 150, 90, art.Rounded, Blue);
        var bar = Ui.Panel(runtime, "FillH", card, 270, 50, 170, 26, null, Green, ImageType.Filled);
        bar.FillMethod = FillMethod.Horizontal;
        // FillSweep drives the Image on its own object, so it belongs on the filled panel and not
        // on the card.
        bar.GameObject.AddComponent<FillSweep>();
        // The dim track has the same rectangle as the bar but is created after it, so it is moved
        // to the front of the sibling list to be drawn behind.
        Ui.Panel(runtime, "FillHBack", card, 270, 50, 170, 26, null, new Color(0, 0, 0, 0.12f), ImageType.Simple)
            .Transform.SetAsFirstSibling();
        var vertical = Ui.Panel(runtime, "FillV", card, 460, 44, 26, 90, null, Gold, ImageType.Filled);
        vertical.FillMethod = FillMethod.Vertical;
        // The offset is in seconds of the 3 second sweep: 0.7 starts this bar at about 23 percent
        // and the ring's 1.4 at about 47, so the fills are never in step.
        vertical.GameObject.AddComponent<FillSweep>().Offset = 0.7f;
        var radial = Ui.Panel(runtime, "FillRadial", card, 506, 44, 90, 90, art.Ring, Accent, ImageType.Filled);
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = 2;
        radial.GameObject.AddComponent<FillSweep>().Offset = 1.4f;
        var faded = Ui.Panel(runtime, "HalfAlpha", card, 610, 44, 60, 90, art.Rounded, Ink);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.4f;
        // Parented to the faded panel so that the canvas group's alpha covers the text too.
        Ui.Label(runtime, "HalfAlphaText", faded.Transform, 0, 0, 60, 90, "40%", 18, Color.White, TextAnchor.MiddleCenter, true);
        Ui.Label(runtime, "FillCaption", card, 270, 84, 180, 50, "fill: horizontal, vertical, radial", 14, Muted, TextAnchor.UpperLeft)
            .Wrap = true;
    }

    private static void BuildControls(EngineRuntime runtime, Transform root, GalleryArt art, TweenManager tweens)
    {
        var card = Card(runtime, root, art, "Controls", 564, 300);

        // Buttons: a live one that counts clicks, a disabled one, and one held in its pressed look.
        var tap = MakeButton(runtime, card, art, "TapButton", 20, 40, "Taps: 0", true);
        var counter = tap.GameObject.AddComponent<TapCounter>();
        // Relies on MakeButton creating the label as the button's first child. A child inserted
        // before it would leave the counter with the wrong object.
        counter.Label = tap.GameObject.Transform.GetChild(0).GameObject.GetComponent<Text>();
        tap.OnClick.AddListener(counter.Count1);
        MakeButton(runtime, card, art, "DisabledButton", 240, 40, "Disabled 禁用", false);
        var pressed = MakeButton(runtime, card, art, "PressedButton", 460, 40, "Pressed 按下", true);
        // The pressed colour is copied into the tint by hand, then the transition is switched off
        // so that the button's own state changes do not replace it.
        pressed.TargetGraphic!.Tint = pressed.PressedColor;
        pressed.Transition = SelectionTransition.None;

        // A toggle group: one of three on.
        var group = Ui.Put(runtime, "ToggleGroup", card, 20, 108, 330, 44).GameObject.AddComponent<ToggleGroup>();
        string[] names = ["Sound", "音乐", "Haptics"];
        for (var i = 0; i < names.Length; i++)
        {
            // Toggles repeat every 110 units: a 36 wide box, a 6 unit gap and a 66 wide label use
            // 108 of them, so three fit the 330 wide group.
            var box = Ui.Panel(runtime, "Toggle" + i, group.Transform, i * 110, 4, 36, 36, art.Rounded, Disabled);
            box.RaycastTarget = true;
            var check = Ui.Panel(runtime, "Check", box.Transform, 8, 8, 20, 20, art.Disc, Green, ImageType.Simple);
            var toggle = box.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = box;
            toggle.OnGraphic = check.GameObject;
            toggle.Group = group;
            // Just the first toggle starts on, matching the one-of-three rule, and it already
            // belongs to the group when the value is set.
            toggle.IsOn = i == 0;
            Ui.Label(runtime, "Label", group.Transform, i * 110 + 42, 4, 66, 36, names[i], 18, Ink);
        }

        // A slider showing a value from 0 to 1.
        var track = Ui.Panel(runtime, "Slider", card, 370, 118, 300, 20, art.Rounded, Disabled);
        track.RaycastTarget = true;
        var fillArea = Ui.Put(runtime, "FillArea", track.Transform, 0, 0, 300, 20);
        var fill = Ui.Panel(runtime, "Fill", fillArea, 0, 0, 300, 20, art.Rounded, Blue);
        // Anchors spanning the whole parent with a zero SizeDelta make the fill's size depend on
        // its anchors alone, replacing the 300 by 20 passed above.
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = new Vector2(1, 1);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var handleArea = Ui.Put(runtime, "HandleArea", track.Transform, 0, 0, 300, 20);
        var handle = Ui.Panel(runtime, "Handle", handleArea, 0, 0, 36, 36, art.Disc, Accent, ImageType.Simple);
        // A centred pivot puts the middle of the 36 unit handle, rather than its corner, at the
        // position it is given.
        handle.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        // Set last, when the slider already has both rectangles that show the value.
        slider.Value = 0.65f;

        // A scroll view: a list taller than its window, clipped, dragged or wheeled.
        var viewport = Ui.Panel(runtime, "Viewport", card, 20, 166, 380, 120, null, new Color(0.12f, 0.18f, 0.24f, 0.08f), ImageType.Simple);
        // Makes the faint background itself a pointer target, so the gaps between rows can be hit
        // as well.
        viewport.RaycastTarget = true;
        viewport.GameObject.AddComponent<RectMask>();
        // Ten rows at a 40 unit pitch plus 4 units give 404, against a 120 unit window, so 284
        // units lie out of view. The row count is repeated in the loop below, and both must change
        // together.
        var content = Ui.Put(runtime, "Content", viewport.Transform, 0, 0, 380, 10 * 40 + 4);
        for (var i = 0; i < 10; i++)
        {
            var row = Ui.Panel(runtime, "Row" + i, content, 6, 4 + i * 40, 368, 36, art.Rounded, i % 2 == 0 ? Green : Blue);
            Ui.Label(runtime, "RowText", row.Transform, 14, 0, 340, 36, $"Row {i + 1}  第{i + 1}行", 18, Color.White, bold: true);
        }

        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content;

        // A text input (typed text from the system, any script).
        var field = Ui.Panel(runtime, "TextInput", card, 420, 166, 250, 52, art.Rounded, Color.White);
        field.RaycastTarget = true;
        // Value and placeholder share one rectangle, as they take turns in the same place. The
        // caret starts at the same x of 14, and its y of 12 centres 28 units in the 52 unit field.
        var value = Ui.Label(runtime, "Value", field.Transform, 14, 0, 222, 52, "", 22, Ink);
        var placeholder = Ui.Label(runtime, "Placeholder", field.Transform, 14, 0, 222, 52, "Name 名字…", 22, Muted);
        var caret = Ui.Panel(runtime, "Caret", field.Transform, 14, 12, 2, 28, null, Ink, ImageType.Simple);
        var input = field.GameObject.AddComponent<TextInput>();
        input.TextComponent = value;
        input.Placeholder = placeholder;
        input.Caret = caret.RectTransform;
        input.CharacterLimit = 12;
        // The starting text has 9 characters, within the limit of 12 set just before. It is set
        // after the text, placeholder and caret are connected, and without raising a change
        // notification.
        input.SetValueWithoutNotify("Pilot 飞行员");
        Ui.Label(runtime, "InputCaption", card, 420, 224, 250, 60, "click and type 点击输入", 16, Muted, TextAnchor.UpperCenter).Wrap = true;
        _ = tweens;
    }

    /// <summary>
    /// The image serves as both the click area and the graphic the button tints. The label must
    /// stay its first child, because BuildControls fetches the tap button's text by index.
    /// </summary>
    private static Button MakeButton(EngineRuntime runtime, Transform card, GalleryArt art, string name, float x, float y, string label, bool interactable)
    {
        var image = Ui.Panel(runtime, name, card, x, y, 200, 56, art.Rounded, Blue);
        image.RaycastTarget = true;
        Ui.Label(runtime, "Label", image.Transform, 0, 0, 200, 56, label, 22, Color.White, TextAnchor.MiddleCenter, true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Interactable = interactable;
        return button;
    }

    private static void BuildDragAndDrop(EngineRuntime runtime, Transform root, GalleryArt art)
    {
        var card = Card(runtime, root, art, "Drag and drop", 874, 140, 440);
        var target = Ui.Panel(runtime, "DropTarget", card, 220, 36, 200, 94, art.Rounded, Disabled);
        // The target must be hit by the pointer to receive a drop. DragItem turns off its own
        // graphic's raycast during a drag, so that the disc does not cover this panel.
        target.RaycastTarget = true;
        var targetLabel = Ui.Label(runtime, "DropLabel", target.Transform, 0, 0, 200, 94, "Drops: 0", 26, Ink, TextAnchor.MiddleCenter, true);
        target.GameObject.AddComponent<DropTarget>().Label = targetLabel;
        Ui.Label(runtime, "Arrow", card, 118, 44, 100, 80, "drag → 拖放", 20, Muted, TextAnchor.MiddleCenter).Wrap = true;
        // Created after the target and the arrow so that the disc is drawn over them while it is
        // dragged across.
        var item = Ui.Panel(runtime, "DragItem", card, 20, 34, 96, 96, art.Disc, Accent, ImageType.Simple);
        item.RaycastTarget = true;
        item.GameObject.AddComponent<DragItem>();
        Ui.Label(runtime, "DragText", item.Transform, 0, 0, 96, 96, "drag", 22, Color.White, TextAnchor.MiddleCenter, true);
    }

    private static void BuildUiParticles(EngineRuntime runtime, Transform root, GalleryArt art)
    {
        // Particles inside the canvas: above the panel's backdrop, below its button, clipped to the card.
        var card = Card(runtime, root, art, "UI particles 界面粒子", 874, 140, 240, 464);
        var backdrop = Ui.Panel(runtime, "Backdrop", card, 10, 34, 220, 98, art.Rounded, Color.FromHex("#1B2A4A"));
        // The mask sits on the backdrop, so particles are cut at its 220 by 98 rectangle and not
        // at the card's edge.
        backdrop.GameObject.AddComponent<RectMask>();
        Color[] palette = [Gold, Accent, Green, Blue, Color.FromHex("#FF5C8A"), Color.White];

        var fireworks = runtime.CreateUiObject("Fireworks", backdrop.Transform).AddComponent<ParticleEmitter>();
        ((RectTransform)fireworks.Transform).Place(new Vector2(0, 0), new Vector2(110, 60), new Vector2(4, 4), new Vector2(0.5f, 0.5f));
        fireworks.Sprite = art.Dot;
        // Leaves room for overlapping bursts: with 0.55 seconds between bursts and lives of up to
        // 1.2 seconds, at most three bursts of 40 are alive together, 120 particles.
        fireworks.MaxParticles = 160;
        fireworks.Burst = 40;
        fireworks.SpeedMin = 70;
        fireworks.SpeedMax = 110;
        fireworks.Drag = 2.5f;
        fireworks.Gravity = new Vector2(0, -70);
        fireworks.LifetimeMin = 0.8f;
        fireworks.LifetimeMax = 1.2f;
        fireworks.SizeMin = 6;
        fireworks.SizeMax = 9;
        fireworks.EndSizeFactor = 0.4f;
        fireworks.Palette = palette;
        fireworks.EndColor = Color.White.WithAlpha(0f);
        var show = fireworks.GameObject.AddComponent<FireworkShow>();
        // FireworkShow moves this emitter and calls Play on it; without an emitter it does
        // nothing. Its wait starts at zero, so the first burst comes on its first update.
        show.Emitter = fireworks;
        // Burst centres keep 40 units from the left and right edges of the 220 wide backdrop: 40
        // to 180.
        show.AreaMin = new Vector2(40, 45);
        show.AreaMax = new Vector2(180, 85);

        var confetti = runtime.CreateUiObject("Confetti", backdrop.Transform).AddComponent<ParticleEmitter>();
        ((RectTransform)confetti.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0, 2), new Vector2(220, 4), new Vector2(0.5f, 0.5f));
        confetti.MaxParticles = 120;
        confetti.Burst = 12;
        confetti.Rate = 14;
        // As wide as the backdrop and with no height, so confetti starts along a line across its
        // whole width.
        confetti.EmitBox = new Vector2(220, 0);
        confetti.Direction = 180;
        confetti.Spread = 40;
        confetti.SpeedMin = 15;
        confetti.SpeedMax = 45;
        confetti.Gravity = new Vector2(0, -30);
        confetti.Drag = 0.8f;
        confetti.LifetimeMin = 2.5f;
        confetti.LifetimeMax = 3.5f;
        confetti.SizeMin = 4;
        confetti.SizeMax = 6;
        confetti.Aspect = 2.2f;
        confetti.Spin = 300;
        confetti.Palette = palette;
        confetti.StartColor = Color.White;
        // Opaque for the first 80 percent of life, then a straight fade: 0.9 gives alpha 0.5 and 1
        // gives 0. The factor 5 makes the two parts meet at 0.8 without a jump.
        confetti.ColorOverLife = static t => Color.White.WithAlpha(t < 0.8f ? 1f : (1f - t) * 5f);
        // Nothing in the scene calls Play on the confetti, unlike the fireworks, so it has to
        // start by itself.
        confetti.PlayOnAwake = true;

        // Last child of the backdrop, so it covers the particles of both emitters. It has no
        // Button component, as it is here to show the drawing order.
        var button = Ui.Panel(runtime, "LevelUp", backdrop.Transform, 50, 58, 120, 34, art.Rounded, Blue);
        Ui.Label(runtime, "Label", button.Transform, 0, 0, 120, 34, "Level up 升级", 18, Color.White, TextAnchor.MiddleCenter, true);
    }

    private static void BuildMotion(EngineRuntime runtime, Transform root, GalleryArt art, TweenManager tweens)
    {
        var card = Card(runtime, root, art, "Tweens and frame animation", 1026, 244, 560);

        // A sequence: grow with a bounce, move right, pause, come back, shrink; looped.
        var pulse = Ui.Panel(runtime, "SequenceDisc", card, 0, 0, 60, 60, art.Disc, Accent, ImageType.Simple).RectTransform;
        pulse.Pivot = new Vector2(0.5f, 0.5f);
        // Anchored positions count y upwards, so -110 lies below the card's top, while the y
        // arguments of the Ui helpers count downwards.
        pulse.AnchoredPosition = new Vector2(60, -110);
        // Read after the position is set, because the sequence uses it both as the base of the
        // move right and as the place to return to.
        var home = pulse.AnchoredPosition;
        // Append starts a step after the previous one and Join runs beside it, so a round takes
        // 0.4 + 0.8 + 0.3 + 0.8 = 2.3 seconds. The disc goes from x 60 to 180 and back, regaining
        // its normal scale on the return.
        tweens.Sequence()
            .Append(tweens.To(() => pulse.LocalScale, v => pulse.LocalScale = v, new Vector3(1.4f, 1.4f, 1), 0.4f).SetEase(Ease.OutBack))
            .Append(tweens.To(() => pulse.AnchoredPosition, v => pulse.AnchoredPosition = v, home + new Vector2(120, 0), 0.8f).SetEase(Ease.InOutQuad))
            .Join(tweens.To(() => pulse.LocalEulerAngles, v => pulse.LocalEulerAngles = v, new Vector3(0, 0, -180), 0.8f))
            .AppendInterval(0.3f)
            .Append(tweens.To(() => pulse.AnchoredPosition, v => pulse.AnchoredPosition = v, home, 0.8f).SetEase(Ease.InOutQuad))
            .Join(tweens.To(() => pulse.LocalScale, v => pulse.LocalScale = v, Vector3.One, 0.8f))
            .SetLoops(-1).SetOwner(pulse);
        Ui.Label(runtime, "SequenceCaption", card, 20, 200, 220, 30, "sequence 序列", 16, Muted, TextAnchor.MiddleCenter);

        // A plane flying a closed Catmull-Rom path.
        var plane = Ui.Panel(runtime, "PathPlane", card, 0, 0, 48, 48, art.Plane, Blue, ImageType.Simple).RectTransform;
        plane.Pivot = new Vector2(0.5f, 0.5f);
        // A diamond 160 units wide and 110 high in anchored positions, hence the negative y
        // values. The callback below drops z.
        Vector3[] waypoints =
        [
            new(300, -60, 0), new(380, -110, 0), new(300, -170, 0), new(220, -110, 0),
        ];
        // One lap takes 3 seconds. Linear easing keeps the plane from slowing down where one loop
        // ends and the next begins.
        tweens.Path(plane, (_, p) => plane.AnchoredPosition = new Vector2(p.X, p.Y), waypoints, 3f)
            .SetEase(Ease.Linear).SetLoops(-1).SetOwner(plane);
        Ui.Label(runtime, "PathCaption", card, 200, 200, 200, 30, "path tween 路径", 16, Muted, TextAnchor.MiddleCenter);

        // A propeller turning by frame animation.
        var propeller = Ui.Panel(runtime, "Propeller", card, 430, 70, 90, 90, art.PropellerFrames[0], Ink, ImageType.Simple);
        var animator = propeller.GameObject.AddComponent<FrameAnimator>();
        animator.Clips.Add(new FrameAnimationClip("spin", art.PropellerFrames, 16));
        // The name must equal that of the clip added above, as the two are linked by this string
        // alone.
        propeller.GameObject.AddComponent<PlayOnStart>().Clip = "spin";
        Ui.Label(runtime, "FrameCaption", card, 400, 200, 150, 30, "frames 帧动画", 16, Muted, TextAnchor.MiddleCenter);
        // Parented to the root because it labels the world burst, to the right of this card, which
        // ends at x = 576.
        Ui.Label(runtime, "ParticleCaption", root, 584, 1230, 130, 30, "particles 粒子", 16, Ink, TextAnchor.MiddleCenter);
    }

    private static void BuildWorldEffects(EngineRuntime runtime, GalleryArt art)
    {
        // Particles live in the world layer, under the canvas: the motion card leaves the sky clear for them.
        var emitterObject = runtime.CreateObject("Burst");
        // Turns canvas point (650, 1130) into world units: subtract the canvas centre (360, 640),
        // divide by 100 and flip y, giving (2.9, -4.9). That point is right of the motion card,
        // where the sky shows.
        emitterObject.Transform.Position = new Vector3((650 - 360) / 100f, (640 - 1130) / 100f, 0);
        var emitter = emitterObject.AddComponent<ParticleEmitter>();
        emitter.Sprite = art.Dot;
        emitter.Burst = 40;
        emitter.MaxParticles = 200;
        emitter.SpeedMin = 0.3f;
        emitter.SpeedMax = 0.9f;
        emitter.LifetimeMin = 1.0f;
        emitter.LifetimeMax = 1.6f;
        emitter.Gravity = new Vector2(0, -0.8f);
        // Sizes, speeds and gravity here are in world units, so the numbers are far smaller than
        // in the canvas emitters: at 100 to 1, 0.16 matches 16 canvas units.
        emitter.SizeMin = 0.16f;
        emitter.SizeMax = 0.3f;
        emitter.EndSizeFactor = 0.3f;
        emitter.StartColor = Gold;
        emitter.EndColor = Accent.WithAlpha(0.2f);
        emitter.SortingOrder = 10;
        emitterObject.AddComponent<RepeatBurst>().Emitter = emitter;
    }
}
