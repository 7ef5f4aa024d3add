/*
 * Builds the celebration effects in code and registers each builder with a ResourcesCenter under
 * its EffectName, some with the seconds the effect may last. Registration only stores closures
 * over that ResourcesCenter; sprites are looked up when a builder runs. Each builder makes a
 * square root centred in its parent, hangs pictures and particle emitters under it through the
 * shared helpers, then overrides the emitter settings it cares about. Roots with particles also
 * get a StaggeredBursts, which sets them off again on reuse; the coin has none and only plays
 * frames.
 */
using System.Collections.Immutable;
using System.Numerics;
using Aerodrome.Contracts;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Resources;
using Aerodrome.UI;
using static Aerodrome.Resources.ResourcesCenter;

namespace Aerodrome.Fx;

/// <summary>
/// The celebration effects, built as UI objects so they draw inside the panel or counter they are put under:
/// FIREWORK (three shells of confetti, stars and sparks), PLANEUP_1 (the flash of an unlock), PLANEUP_2 (turning
/// light rays and a breathing glow behind a prize), GOLD_EFFECT (one spinning coin), LIGHT_HIT (a short white
/// hit), LIGHT_TRAILING (a glowing spark leaving a trail of stars) and TROPHY (a golden star shower).
/// </summary>
public static class EffectTemplates
{
    /// <summary>A coin is back in its pool as soon as its one-second flight has ended.</summary>
    public const float CoinSeconds = 1.05f;

    /// <summary>The light behind a prize stays until the panel gives it back when it closes.</summary>
    public const float PanelEffectSeconds = 600f;

    private static readonly ImmutableArray<Color> ConfettiColours =
    [
        Color.FromHex("#FF5A5F"), Color.FromHex("#FFC93C"), Color.FromHex("#3EC1D3"),
        Color.FromHex("#7ED957"), Color.FromHex("#B57BFF"), Color.FromHex("#FF8FD8"),
    ];

    private static readonly Color Gold = Color.FromHex("#FFD54A");

    /// <summary>
    /// The builders and the coin source capture this ResourcesCenter, so sprites and pooled coins
    /// come from the same one. Effects registered without a number take the default time of
    /// RegisterEffect.
    /// </summary>
    public static void Register(ResourcesCenter resources)
    {
        // Checked before the first registration, so a null argument leaves nothing half
        // registered.
        ArgumentNullException.ThrowIfNull(resources);
        resources.RegisterEffect(EffectName.FIREWORK, (r, p) => Firework(r, p, resources));
        resources.RegisterEffect(EffectName.PLANEUP_1, (r, p) => UnlockFlash(r, p, resources));
        resources.RegisterEffect(EffectName.PLANEUP_2, (r, p) => UnlockLight(r, p, resources), PanelEffectSeconds);
        resources.RegisterEffect(EffectName.GOLD_EFFECT, (r, p) => Coin(r, p, resources), CoinSeconds);
        // A static hook: a later Register call with another ResourcesCenter replaces the source
        // for every user of the default. Coins taken through it are GOLD_EFFECT instances and so
        // live CoinSeconds.
        GoldEffectAnimation.DefaultCoinSource = () => resources.GetEffect(EffectName.GOLD_EFFECT);
        // One second covers the whole hit: the flash takes 0.3 and the longest spark lives 0.4.
        // Lengthen this too if either grows beyond it.
        resources.RegisterEffect(EffectName.LIGHT_HIT, (r, p) => LightHit(r, p, resources), 1f);
        resources.RegisterEffect(EffectName.LIGHT_TRAILING, (r, p) => LightTrailing(r, p, resources), 2f);
        resources.RegisterEffect(EffectName.TROPHY, (r, p) => Trophy(r, p, resources), 3f);
    }

    public static GameObject Firework(EngineRuntime runtime, Transform? parent, ResourcesCenter res)
    {
        var root = Root(runtime, parent, "Firework", 600);
        // Offsets from the centre of the root. The m_delays list below has one entry per emitter,
        // in the order they are made: four shells of three emitters give twelve, and shell 1 owns
        // entries 3 to 5 (0.3). Adding or removing a shell or a layer means changing that list as
        // well.
        var shells = new[] { new Vector2(-170, 120), new Vector2(180, 190), new Vector2(0, 300), new Vector2(-60, -40) };
        for (var i = 0; i < shells.Length; i++)
        {
            var shell = runtime.CreateUiObject("Shell" + i, root.Transform);
            shell.RectTransform!.Place(new Vector2(0.5f, 0.5f), shells[i], new Vector2(10, 10));
            var confetti = Emitter(shell, "Confetti", res.GetGameSprite("confetti"), 36, 260, 520, 14, 22);
            // Each emitter its own copy: the engine's palette is a plain array.
            confetti.Palette = ConfettiColours.ToArray();
            confetti.Gravity = new Vector2(0, -520);
            confetti.Drag = 1.6f;
            confetti.Spin = 540;
            confetti.LifetimeMin = 1.2f;
            // The last shell waits 0.95, so its confetti can live until 0.95 + 1.9 = 2.85 seconds
            // after the start. The effect's lifetime has to outlast that or the final shell is cut
            // short.
            confetti.LifetimeMax = 1.9f;
            confetti.EndColor = Color.White.WithAlpha(0.2f);
            var stars = Emitter(shell, "Stars", res.GetGameSprite("star_particle"), 18, 180, 380, 18, 30);
            stars.StartColor = Gold;
            // The end colour is the same gold at zero alpha, so the stars fade out without
            // shifting hue.
            stars.EndColor = Gold.WithAlpha(0);
            stars.Drag = 2.2f;
            stars.Gravity = new Vector2(0, -160);
            stars.EndSizeFactor = 0.3f;
            var sparks = Emitter(shell, "Sparks", res.GetGameSprite("spark"), 22, 420, 640, 6, 9);
            sparks.Aspect = 0.35f;
            sparks.Drag = 3.2f;
            sparks.LifetimeMin = 0.35f;
            sparks.LifetimeMax = 0.6f;
            sparks.StartColor = Color.FromHex("#FFF4C2");
            sparks.EndColor = Color.FromHex("#FF9F1C").WithAlpha(0);
        }

        // Each shell's three layers go off together; the shells follow one another.
        root.AddComponent<StaggeredBursts>().m_delays = [0, 0, 0, 0.3f, 0.3f, 0.3f, 0.6f, 0.6f, 0.6f, 0.95f, 0.95f, 0.95f];
        // Returned without Replayed, because the root already carries a StaggeredBursts with its
        // own delays.
        return root;
    }

    public static GameObject UnlockFlash(EngineRuntime runtime, Transform? parent, ResourcesCenter res)
    {
        var root = Root(runtime, parent, "UnlockFlash", 420);
        var glow = Picture(root, "Flash", res.GetGameSprite("glow"), 420, Color.FromHex("#FFF6C8"));
        glow.GameObject.AddComponent<FlashPop>();
        var ring = Picture(root, "Ring", res.GetGameSprite("merge_ring"), 300, Color.White);
        var pop = ring.GameObject.AddComponent<FlashPop>();
        // Scales apply to the 300-unit picture: the ring opens from 120 to 570 units and so ends
        // wider than the 420-unit root.
        pop.m_fromScale = 0.4f;
        pop.m_toScale = 1.9f;
        pop.m_seconds = 0.5f;
        var stars = Emitter(root, "Stars", res.GetGameSprite("star_particle"), 26, 260, 520, 18, 34);
        stars.StartColor = Gold;
        stars.EndColor = Color.White.WithAlpha(0);
        stars.Drag = 2.5f;
        return Replayed(root);
    }

    /// <summary>
    /// The rays, glow and twinkle have no end of their own; the effect lasts until it is given back
    /// or PanelEffectSeconds runs out.
    /// </summary>
    public static GameObject UnlockLight(EngineRuntime runtime, Transform? parent, ResourcesCenter res)
    {
        var root = Root(runtime, parent, "UnlockLight", 620);
        var rays = Picture(root, "Rays", res.GetAllUiSprite("light_rays"), 620, Color.FromHex("#FFF1B0").WithAlpha(0.85f));
        rays.GameObject.AddComponent<RotationUIAnim>().m_time = 9f;
        var rays2 = Picture(root, "RaysBack", res.GetAllUiSprite("light_rays"), 520, Color.FromHex("#FFD36B").WithAlpha(0.5f));
        // Both layers show the same sprite. The 15-degree start angle, the smaller size and the
        // different turning time keep their rays from lying on top of each other.
        rays2.Transform.LocalEulerAngles = new Vector3(0, 0, 15);
        var back = rays2.GameObject.AddComponent<RotationUIAnim>();
        back.m_time = 14f;
        back.m_actor = false;
        var glow = Picture(root, "Glow", res.GetGameSprite("glow"), 380, Color.FromHex("#FFF8DC").WithAlpha(0.9f));
        // Left at its default scales, the 380-unit glow swings between 342 and 418 units, and
        // stands at 380 under reduced motion. It restarts from the small end whenever it is
        // enabled.
        glow.GameObject.AddComponent<BreathingGlow>();
        // A burst of 0 leaves Rate as the only source of particles, which gives a steady twinkle
        // instead of a single pop.
        var twinkle = Emitter(root, "Twinkle", res.GetGameSprite("star_particle"), 0, 20, 60, 12, 24);
        twinkle.Rate = 7;
        twinkle.EmitRadius = 190;
        twinkle.LifetimeMin = 0.8f;
        twinkle.LifetimeMax = 1.4f;
        twinkle.StartColor = Color.White;
        twinkle.EndColor = Gold.WithAlpha(0);
        twinkle.EndSizeFactor = 0.2f;
        return Replayed(root);
    }

    public static GameObject Coin(EngineRuntime runtime, Transform? parent, ResourcesCenter res)
    {
        var root = Root(runtime, parent, "Coin", 54);
        var image = root.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        var frames = new List<Sprite>();
        for (var i = 0; i <= 5; i++)
        {
            // A missing frame is skipped, not kept as a gap, so the coin spins through whichever
            // of coin_0 to coin_5 exist, in order.
            if (res.GetGameSprite("coin_" + i) is { } s)
            {
                frames.Add(s);
            }
        }

        // With no numbered frames the plain "coin" sprite stands in. With exactly one, that frame
        // is shown still, since the animation below needs at least two.
        image.Sprite = frames.Count > 0 ? frames[0] : res.GetGameSprite("coin");
        if (frames.Count > 1)
        {
            var spin = root.AddComponent<FrameAnimationUI>();
            spin.m_clips = [new FrameAnim2DClip("spin", frames, 18)];
            // Must match the name given to the clip above.
            spin.m_playOnEnable = "spin";
        }

        return root;
    }

    public static GameObject LightHit(EngineRuntime runtime, Transform? parent, ResourcesCenter res)
    {
        var root = Root(runtime, parent, "LightHit", 200);
        var flash = Picture(root, "Flash", res.GetGameSprite("glow"), 200, Color.White);
        var pop = flash.GameObject.AddComponent<FlashPop>();
        pop.m_fromScale = 0.2f;
        pop.m_toScale = 1.2f;
        pop.m_seconds = 0.3f;
        var sparks = Emitter(root, "Sparks", res.GetGameSprite("spark"), 14, 380, 560, 5, 8);
        sparks.Aspect = 0.35f;
        sparks.Drag = 4f;
        sparks.LifetimeMin = 0.2f;
        sparks.LifetimeMax = 0.4f;
        return Replayed(root);
    }

    /// <summary>
    /// Nothing here moves the root; whoever takes the effect supplies the flight.
    /// </summary>
    public static GameObject LightTrailing(EngineRuntime runtime, Transform? parent, ResourcesCenter res)
    {
        var root = Root(runtime, parent, "LightTrailing", 80);
        Picture(root, "Head", res.GetGameSprite("glow"), 80, Color.FromHex("#FFF6C8"));
        var trail = Emitter(root, "Trail", res.GetGameSprite("star_particle"), 0, 10, 40, 10, 20);
        trail.Rate = 40;
        trail.LifetimeMin = 0.3f;
        trail.LifetimeMax = 0.6f;
        trail.StartColor = Gold;
        trail.EndColor = Gold.WithAlpha(0);
        trail.EndSizeFactor = 0.2f;
        return Replayed(root);
    }

    public static GameObject Trophy(EngineRuntime runtime, Transform? parent, ResourcesCenter res)
    {
        var root = Root(runtime, parent, "Trophy", 300);
        var glow = Picture(root, "Glow", res.GetGameSprite("glow"), 300, Gold.WithAlpha(0.8f));
        glow.GameObject.AddComponent<FlashPop>().m_seconds = 0.9f;
        var stars = Emitter(root, "Stars", res.GetGameSprite("star_particle"), 40, 200, 420, 16, 30);
        stars.Direction = 0;
        stars.Spread = 120;
        stars.Gravity = new Vector2(0, -700);
        stars.StartColor = Gold;
        stars.EndColor = Color.White.WithAlpha(0);
        stars.Spin = 360;
        return Replayed(root);
    }

    /// <summary>
    /// Width and height are both size, and a null parent is passed on unchanged.
    /// </summary>
    private static GameObject Root(EngineRuntime runtime, Transform? parent, string name, float size)
    {
        var root = runtime.CreateUiObject(name, parent);
        root.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        return root;
    }

    /// <summary>Replays the effect's particles each time it is taken from the pool.</summary>
    private static GameObject Replayed(GameObject root)
    {
        // The check keeps a StaggeredBursts that a builder has already set up, so its delays
        // survive and the root never gets a second one from here.
        if (root.GetComponent<StaggeredBursts>() is null)
        {
            root.AddComponent<StaggeredBursts>();
        }

        return root;
    }

    /// <summary>
    /// Raycasts are off so that a decorative picture cannot catch taps meant for the panel around
    /// it. The sprite may be null and is assigned as it is; PreserveAspect keeps a non-square
    /// sprite undistorted in the square.
    /// </summary>
    private static Image Picture(GameObject parent, string name, Sprite? sprite, float size, Color colour)
    {
        var go = parent.Transform.GameObject.Runtime.CreateUiObject(name, parent.Transform);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// Sets only the burst, speeds, sizes and particle cap. Everything else, such as lifetimes,
    /// colours, drag and gravity, stays at the component's defaults until the builder overrides it.
    /// </summary>
    private static ParticleEmitter Emitter(GameObject parent, string name, Sprite? sprite, int burst, float speedMin,
        float speedMax, float sizeMin, float sizeMax)
    {
        var go = parent.Runtime.CreateUiObject(name, parent.Transform);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Sprite = sprite;
        emitter.Burst = burst;
        emitter.SpeedMin = speedMin;
        emitter.SpeedMax = speedMax;
        emitter.SizeMin = sizeMin;
        emitter.SizeMax = sizeMax;
        // Room for three full bursts, but at least 64: a burst of 36 gives 108, while 14 would
        // give 42 and is raised to 64. Rate is set only after this returns and does not enter the
        // cap, so an emitter with burst 0 is held to 64 particles however high its rate.
        emitter.MaxParticles = Math.Max(64, burst * 3);
        return emitter;
    }
}
