/*
 * Assembles the board's object tree in code, taking positions and scales from BoardLayout and
 * pictures from a lookup function. Build makes the camera object and the scene root, gives
 * GameScene its flight path, then hangs the map, runway, slot container and sell target under the
 * root, wiring component fields as it goes. RegisterTemplates hands the engine one build method
 * per template, to be run later when a copy is wanted. The two halves meet in the template names:
 * Build writes the slot and marker names into Airports and MapStart, so the templates must be
 * registered on the same runtime before those components ask for copies.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Numerics;
using Aerodrome.Contracts;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.World;

namespace Aerodrome.Gameplay.Scene;

/// <summary>
/// Builds the board part of the main scene in world space: the map with its closed track and finish point,
/// the runway with its flying-count markers, the slots and the sell target; and registers the board's object
/// and effect templates with the engine.
/// </summary>
public sealed class BoardSceneBuilder
{
    /// <summary>
    /// Ties two places together: Build gives this name to the camera object, and BuildBoardPlane
    /// writes it into each plane's controller, which gets the name and not a reference.
    /// </summary>
    public const string CameraName = "Camera2D";
    public const string SlotTemplate = "Airport_slot";
    public const string MarkerTemplate = "Runway_marker";

    /// <summary>
    /// Must stay above s_effectTemplateNames: static fields are initialised in textual order, and
    /// that table is made from this array. Listing an effect here only caches its template name; it
    /// also needs its own Register call in RegisterTemplates. An effect missing here still gets the
    /// same name from the fallback, but as a new string per call.
    /// </summary>
    public static readonly ImmutableArray<EffectName> Effects =
        [EffectName.MAP_END_TEXT, EffectName.BOX_PLANE, EffectName.MERGEPLANE_LIGHT, EffectName.MERGEPLANE, EffectName.MAP_END_GOLD];

    /// <summary>
    /// May return null for a name; the renderer or emitter is then still created, only without a
    /// picture, so the object tree has the same shape with or without art.
    /// </summary>
    private readonly Func<string, Sprite?> m_sprite;
    private readonly TrackFile m_track;

    /// <param name="sprite">Game-atlas sprites by name (null when there is no art, as in headless tests).</param>
    public BoardSceneBuilder(Func<string, Sprite?> sprite, TrackFile track)
    {
        m_sprite = sprite;
        m_track = track;
    }

    // Made once: the names are asked for at every spawn of an effect, in the frame loop.
    private static readonly FrozenDictionary<EffectName, string> s_effectTemplateNames =
        Effects.ToFrozenDictionary(e => e, e => "fx_" + e);

    /// <summary>The engine template name of a board effect (the same string every time: no garbage per spawn).</summary>
    public static string EffectTemplateName(EffectName effect) =>
        s_effectTemplateNames.TryGetValue(effect, out var name) ? name : "fx_" + effect;

    /// <summary>The finish point: on the track, where the art put it.</summary>
    public Vector3 FinishPoint => BoardLayout.MapPoint(m_track.Points[m_track.FinishIndex]);

    /// <summary>
    /// The track's waypoints in world space, starting one point after the finish so that a plane flies a whole
    /// lap before its first pass pays.
    /// </summary>
    public Vector3[] Waypoints()
    {
        // TrackFile.Load guarantees at least three points and a FinishIndex inside the array,
        // which the indexing here and in FinishPoint relies on.
        var points = m_track.Points;
        var result = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            // The modulo wraps round the closed track. With 4 points and the finish at index 2,
            // the order is 3, 0, 1, 2: each point appears once and the finish comes last. With the
            // finish at 0 it is 1, 2, 3, 0.
            result[i] = BoardLayout.MapPoint(points[(m_track.FinishIndex + 1 + i) % points.Length]);
        }

        return result;
    }

    /// <summary>
    /// Nothing is built here. The registered delegates keep this builder, and with it the sprite
    /// lookup, in use for as long as the engine holds the templates.
    /// </summary>
    public void RegisterTemplates(EngineRuntime runtime)
    {
        var t = runtime.Templates;
        t.Register(SlotTemplate, BuildSlot);
        t.Register(MarkerTemplate, BuildMarker);
        t.Register(Game.template_airportName, BuildBoardPlane);
        t.Register(Game.template_flyName, BuildFlyPlane);
        t.Register(Game.template_planeBox, BuildBox);
        t.Register(EffectTemplateName(EffectName.MAP_END_TEXT), BuildMapEndText);
        t.Register(EffectTemplateName(EffectName.MAP_END_GOLD), BuildMapEndGold);
        t.Register(EffectTemplateName(EffectName.BOX_PLANE), BuildBoxPlane);
        t.Register(EffectTemplateName(EffectName.MERGEPLANE), BuildMergePlane);
        t.Register(EffectTemplateName(EffectName.MERGEPLANE_LIGHT), BuildMergeLight);
    }

    /// <summary>Builds the board; returns the <see cref="GameScene"/> root.</summary>
    public GameObject Build(EngineRuntime runtime)
    {
        new GameObject(runtime, CameraName);
        // The guide looks this object up by the name "GameScene" and then searches below it for
        // "MapStart". If either name changes, its flight step finds no runway and shows no ring.
        var root = new GameObject(runtime, "GameScene");
        var scene = root.AddComponent<GameScene>();
        scene.m_path = Waypoints();

        BuildMap(root.Transform);
        BuildRunway(root.Transform);
        BuildBoard(root.Transform);
        BuildSellTarget(root.Transform);
        return root;
    }

    private void BuildMap(Transform root)
    {
        var map = Child(root, "Map", BoardLayout.MapCentre, "map_bg", -10);
        // The scale also reaches the GoldParticle object, which is a child of the map. MapArea
        // hangs from the root instead, so its collider size can be given directly in world units.
        map.Transform.LocalScale = new Vector3(BoardLayout.MapScale);
        Child(root, "Apron", BoardLayout.ApronCentre, "apron", -11);

        // The map area: its right-edge midpoint is the finish point on the track. The collider only measures
        // the area; it takes no pointer events.
        var finish = FinishPoint;
        // Half the map's width in design units, turned into world units and taken from the centre.
        // For example, with the centre at 0, a width of 600 and a unit of 0.01, the left edge is
        // -3. If the finish is then at x = 2, the area is centred at -0.5 and 5 wide, so its right
        // edge falls exactly on the finish.
        float left = BoardLayout.MapCentre.X - m_track.Size.X / 2f * BoardLayout.MapUnit;
        var area = new GameObject("MapArea", root);
        area.Transform.Position = new Vector3((left + finish.X) / 2f, finish.Y, 0f);
        var collider = area.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(finish.X - left, m_track.Size.Y * BoardLayout.MapUnit);
        collider.Enabled = false;
        var bk = area.AddComponent<BKController>();
        bk.m_boxCollider = collider;
        var gold = new GameObject("GoldParticle", map.Transform);
        var goldFx = gold.AddComponent<ParticleEmitter>();
        goldFx.Sprite = m_sprite("coin");
        goldFx.SortingOrder = -8;
        // A steady stream with no burst; the other emitters built here do the reverse, setting
        // Burst and leaving Rate alone.
        goldFx.Burst = 0;
        goldFx.Rate = 6;
        goldFx.EmitRadius = 3f;
        goldFx.SpeedMin = 0.3f;
        goldFx.SpeedMax = 0.8f;
        goldFx.Direction = 90f;
        goldFx.Spread = 40f;
        goldFx.SizeMin = 0.15f;
        goldFx.SizeMax = 0.25f;
        goldFx.LifetimeMin = 1.5f;
        goldFx.LifetimeMax = 2.5f;
        bk.m_goldParticle = goldFx;

        var end = Child(root, "MapEnd", new Vector2(finish.X, finish.Y), "finish_0", 1);
        end.Transform.LocalScale = new Vector3(0.55f);
        var mapEnd = end.AddComponent<MapEnd>();
        // Child has just added this renderer, so the lookup finds it.
        mapEnd.m_sprite = end.GetComponent<SpriteRenderer>();
        // Has no BurstOnEnable, unlike the pooled effects: the finish stays in the scene, and its
        // emitter is handed to MapEnd instead.
        var burst = new GameObject("EndParticle", end.Transform);
        var burstFx = burst.AddComponent<ParticleEmitter>();
        burstFx.Sprite = m_sprite("spark");
        burstFx.SortingOrder = 12;
        burstFx.Burst = 12;
        burstFx.SpeedMin = 1f;
        burstFx.SpeedMax = 2.2f;
        burstFx.SizeMin = 0.12f;
        burstFx.SizeMax = 0.22f;
        burstFx.LifetimeMin = 0.3f;
        burstFx.LifetimeMax = 0.6f;
        burstFx.StartColor = new Color(1f, 0.9f, 0.4f, 1f);
        mapEnd.m_endParticle = burstFx;
    }

    private void BuildRunway(Transform root)
    {
        var runway = Child(root, "MapStart", BoardLayout.RunwayCentre, "runway", -5);
        var collider = runway.AddComponent<BoxCollider2D>();
        // Larger than the runway by 0.2 at each end and 0.1 above and below, so a plane dropped
        // slightly off the edge still hits it.
        collider.Size = BoardLayout.RunwaySize + new Vector2(0.4f, 0.2f);
        var start = runway.AddComponent<MapStart>();
        start.m_markerTemplate = MarkerTemplate;

        // Only the empty row is made here. MapStart receives the row, its grid and the marker
        // template's name, and the markers themselves come from BuildMarker.
        var markers = new GameObject("FlyNum", runway.Transform);
        markers.Transform.LocalPosition = new Vector3(-0.15f, -0.02f, 0f);
        var grid = markers.AddComponent<GridGroup2D>();
        grid.m_horizontalMin = 9;
        grid.m_verticalMax = 1;
        grid.m_spacing = new Vector2(BoardLayout.MarkerSpacing, 0f);
        start.m_flyNum = markers.Transform;
        start.m_gridGroup2D = grid;

        var label = new GameObject("FlyNumText", runway.Transform);
        // Measured from the runway's middle, so the label stays 0.45 beyond the right end when
        // RunwaySize changes: a runway 4 wide would put it at 2.45.
        label.Transform.LocalPosition = new Vector3(BoardLayout.RunwaySize.X / 2f + 0.45f, 0f, 0f);
        var text = label.AddComponent<TextRenderer>();
        text.FontSize = 34f;
        text.Color = Color.White;
        text.OutlineColor = new Color(0.1f, 0.2f, 0.35f, 1f);
        text.OutlineWidth = 2f;
        text.SortingOrder = 3;
        start.m_text = text;
    }

    /// <summary>
    /// Creates no slots, only their container. Airports gets the grid and the template name, and
    /// BuildSlot makes each slot; this is why the method needs no sprites and can be static.
    /// </summary>
    private static void BuildBoard(Transform root)
    {
        var board = new GameObject("Board", root);
        board.Transform.Position = new Vector3(BoardLayout.BoardCentre, 0f);
        var container = new GameObject("Airports", board.Transform);
        var grid = container.AddComponent<GridGroup2D>();
        grid.m_spacing = BoardLayout.SlotSpacing;
        var airports = container.AddComponent<Airports>();
        airports.m_gridGroup2D = grid;
        airports.m_slotTemplate = SlotTemplate;
    }

    private void BuildSellTarget(Transform root)
    {
        var sell = Child(root, "PlaneResolve", BoardLayout.SellCentre, "sell_bin", 0);
        sell.Transform.LocalScale = new Vector3(BoardLayout.SellScale);
        var collider = sell.AddComponent<BoxCollider2D>();
        // In the target's own units, so SellScale applies to it as well as to the picture.
        collider.Size = new Vector2(1.1f, 1.2f);
        sell.AddComponent<PlaneResolve>();
    }

    private GameObject BuildSlot(EngineRuntime runtime, Transform? parent)
    {
        var slot = new GameObject(runtime, "Airport", parent);
        slot.Transform.LocalScale = new Vector3(BoardLayout.SlotScale);
        Sprite(slot, "slot", 0);
        var collider = slot.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(BoardLayout.SlotSize);
        var light = new GameObject("Light", slot.Transform);
        Sprite(light, "slot_light", 1);
        var airport = slot.AddComponent<Airport>();
        // Airport is given the light's whole object rather than its renderer. The light is left
        // active here, unlike the plane's badge and the marker's lit picture.
        airport.m_sprite = light;
        return slot;
    }

    private GameObject BuildMarker(EngineRuntime runtime, Transform? parent)
    {
        var marker = new GameObject(runtime, "Marker", parent);
        marker.Transform.LocalScale = new Vector3(BoardLayout.MarkerScale);
        Sprite(marker, "runway_marker_off", -4);
        marker.AddComponent<BoxCollider2D>().Size = new Vector2(0.34f);
        // Only the grid reads the collider (for the cell size); the runway takes the drops.
        marker.GetComponent<BoxCollider2D>()!.Enabled = false;
        // The lit picture lies one order above the unlit one, which stays in place, so activating
        // or deactivating this child is enough to switch the marker.
        var lit = new GameObject("On", marker.Transform);
        Sprite(lit, "runway_marker_on", -3);
        lit.SetActive(false);
        return marker;
    }

    private GameObject BuildBoardPlane(EngineRuntime runtime, Transform? parent)
    {
        var plane = new GameObject(runtime, "Airport_plane", parent);
        plane.Transform.LocalScale = new Vector3(BoardLayout.BoardPlaneScale);
        Sprite(plane, null, 5);
        // The whole slot grabs the plane.
        plane.AddComponent<BoxCollider2D>().Size = new Vector2(BoardLayout.SlotSize / BoardLayout.BoardPlaneScale);
        var badge = new GameObject("FlyIcon", plane.Transform);
        badge.Transform.LocalPosition = new Vector3(0.42f, 0.42f, 0f);
        badge.Transform.LocalScale = new Vector3(0.75f);
        Sprite(badge, "fly_badge", 6);
        badge.SetActive(false);
        var controller = plane.AddComponent<UiPlaneController>();
        controller.m_flyicon = badge;
        controller.m_cameraName = CameraName;
        return plane;
    }

    private GameObject BuildFlyPlane(EngineRuntime runtime, Transform? parent)
    {
        var fly = new GameObject(runtime, "Fly_plane", parent);
        fly.Transform.LocalScale = new Vector3(BoardLayout.FlyPlaneScale);
        var trail = new GameObject("Trail", fly.Transform);
        var trailRenderer = trail.AddComponent<TrailRenderer>();
        trailRenderer.Sprite = m_sprite("trail");
        trailRenderer.StartWidth = 0.32f;
        trailRenderer.EndWidth = 0.02f;
        trailRenderer.Lifetime = 0.45f;
        trailRenderer.SortingOrder = 7;
        // Starts inactive while the flame starts active; FlyPlaneController holds both objects.
        // Trail and flame share order 7, one below the body, so the plane covers them.
        trail.SetActive(false);
        var flame = new GameObject("Flame", fly.Transform);
        flame.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
        flame.Transform.LocalScale = new Vector3(0.8f);
        Sprite(flame, "flame", 7);
        var body = new GameObject("Plane", fly.Transform);
        var sprite = Sprite(body, null, 8);
        var controller = fly.AddComponent<FlyPlaneController>();
        controller.m_trail = trail;
        controller.m_wakeflame = flame;
        controller.m_plane = sprite;
        return fly;
    }

    /// <summary>
    /// Uses the same order as a plane on the board, and like it starts without a picture.
    /// </summary>
    private GameObject BuildBox(EngineRuntime runtime, Transform? parent)
    {
        var box = new GameObject(runtime, "PlaneBox", parent);
        Sprite(box, null, 5);
        box.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f);
        box.AddComponent<PlaneBoxController>();
        return box;
    }

    private GameObject BuildMapEndText(EngineRuntime runtime, Transform? parent)
    {
        var root = new GameObject(runtime, "MapEndText", parent);
        var label = new GameObject("Text", root.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        var text = label.AddComponent<TextRenderer>();
        text.FontSize = 36f;
        text.OutlineColor = new Color(0.55f, 0.3f, 0.02f, 1f);
        text.OutlineWidth = 2.5f;
        // Order 14 keeps the text in front of the coins at 13 and the finish burst at 12, which
        // can show at the same place.
        text.SortingOrder = 14;
        var component = root.AddComponent<MapEndText>();
        component.m_text = text;
        return root;
    }

    private GameObject BuildMapEndGold(EngineRuntime runtime, Transform? parent)
    {
        var root = new GameObject(runtime, "MapEndGold", parent);
        for (int i = 0; i < 3; i++)
        {
            var coin = new GameObject("Coin", root.Transform);
            // Sets the coins in a shallow arch: (-0.25, 0.1), (0, 0.25) and (0.25, 0.1). The i % 2
            // term lifts only the middle one.
            coin.Transform.LocalPosition = new Vector3(-0.25f + i * 0.25f, 0.1f + (i % 2) * 0.15f, 0f);
            coin.Transform.LocalScale = new Vector3(0.45f);
            Sprite(coin, "coin", 13);
        }

        root.AddComponent<MapEndGold>();
        return root;
    }

    private GameObject BuildBoxPlane(EngineRuntime runtime, Transform? parent)
    {
        var root = new GameObject(runtime, "BoxPlane", parent);
        var smoke = root.AddComponent<ParticleEmitter>();
        smoke.Sprite = m_sprite("smoke");
        smoke.SortingOrder = 12;
        smoke.Burst = 10;
        smoke.SpeedMin = 0.6f;
        smoke.SpeedMax = 1.4f;
        smoke.SizeMin = 0.25f;
        smoke.SizeMax = 0.45f;
        smoke.EndSizeFactor = 1.8f;
        smoke.LifetimeMin = 0.4f;
        smoke.LifetimeMax = 0.8f;
        var stars = new GameObject("Stars", root.Transform);
        var starFx = stars.AddComponent<ParticleEmitter>();
        starFx.Sprite = m_sprite("star_particle");
        starFx.SortingOrder = 13;
        starFx.Burst = 8;
        starFx.SpeedMin = 1.2f;
        starFx.SpeedMax = 2.4f;
        starFx.SizeMin = 0.12f;
        starFx.SizeMax = 0.22f;
        starFx.Spin = 180f;
        // Plays the smoke and the stars together, since it gathers the emitters of the whole
        // object each time it is enabled. A further emitter added below this root would be played
        // without more wiring.
        root.AddComponent<BurstOnEnable>();
        return root;
    }

    /// <summary>
    /// Both halves start at the root's centre without pictures. MergePlaneAnimation gets their
    /// transforms and renderers separately, plus the spread.
    /// </summary>
    private GameObject BuildMergePlane(EngineRuntime runtime, Transform? parent)
    {
        var root = new GameObject(runtime, "MergePlane", parent);
        var left = new GameObject("Left", root.Transform);
        var right = new GameObject("Right", root.Transform);
        var anim = root.AddComponent<MergePlaneAnimation>();
        anim.m_leftPlane = left.Transform;
        anim.m_rightPlane = right.Transform;
        anim.m_leftSprite = Sprite(left, null, 12);
        anim.m_rightSprite = Sprite(right, null, 12);
        anim.m_spread = 1.1f;
        return root;
    }

    private GameObject BuildMergeLight(EngineRuntime runtime, Transform? parent)
    {
        var root = new GameObject(runtime, "MergeLight", parent);
        var ring = new GameObject("Ring", root.Transform);
        Sprite(ring, "merge_ring", 4);
        // Does not last: MergeRingPulse sets the ring to 0.4 on enabling and grows it to 1.3. To
        // change the visible size, change the values there.
        ring.Transform.LocalScale = new Vector3(0.9f);
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.Sprite = m_sprite("spark");
        sparks.SortingOrder = 13;
        sparks.Burst = 14;
        sparks.SpeedMin = 1.5f;
        sparks.SpeedMax = 3f;
        sparks.SizeMin = 0.1f;
        sparks.SizeMax = 0.2f;
        sparks.LifetimeMin = 0.3f;
        sparks.LifetimeMax = 0.6f;
        sparks.StartColor = new Color(1f, 0.95f, 0.6f, 1f);
        root.AddComponent<BurstOnEnable>();
        root.AddComponent<MergeRingPulse>().m_ring = ring.Transform;
        return root;
    }

    /// <summary>
    /// Sets the world position after parenting, so BoardLayout's coordinates hold whatever the
    /// parent's transform. Callers may scale the object afterwards without moving it.
    /// </summary>
    private GameObject Child(Transform parent, string name, Vector2 position, string sprite, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = new Vector3(position, 0f);
        Sprite(go, sprite, order);
        return go;
    }

    /// <summary>
    /// A null name leaves the renderer empty, as for planes, boxes and the merge halves, whose
    /// picture is not fixed by the template. The orders used here form layers: map -11 to -8,
    /// runway and markers -5 to -3, slots, sell target and finish 0 to 1, runway label 3, merge
    /// ring 4, board planes and boxes 5 to 6, flying planes 7 to 8, effects 12 to 14. A new object
    /// should take an order within its layer.
    /// </summary>
    private SpriteRenderer Sprite(GameObject go, string? sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite is null ? null : m_sprite(sprite);
        renderer.SortingOrder = order;
        return renderer;
    }
}
