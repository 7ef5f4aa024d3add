/*
 * Holds the fixed catalogue of plane designs that the rest of the generator draws from, as data
 * rather than drawing code. The catalogue is built and checked once, when the type is initialised,
 * and is then read as one shared list. PlaneSprites walks that list to make one sprite recipe per
 * design and puts the level number in each sprite name, while a single design can be looked up by
 * its level. Both uses rest on one rule, enforced during the build: the design for level n sits at
 * index n - 1.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Planes;

/// <summary>
/// The 40 plane levels: little propeller planes first, then jets and airliners, advanced jets,
/// rocket planes, and space-age craft at the top. Size, detail and glow grow with the level.
/// </summary>
public static class PlaneTable
{
    /// <summary>
    /// The highest level as well as the number of entries, because levels start at 1 and have no
    /// gaps. Build compares the finished list with it, so adding or removing a plane means changing
    /// this number in the same edit. The text of the exception in Build spells out 1..40 by hand
    /// and has to be kept in step too. Being a constant, it is copied into the code that uses it,
    /// and reading it does not cause the table to be built.
    /// </summary>
    public const int Count = 40;

    /// <summary>
    /// Unpacks a colour written as 0xRRGGBB, so the entries can use ordinary hex notation. Each
    /// shift moves one channel into the low eight bits and the byte cast drops everything above
    /// them. For 0xFFD23A the shift by 16 leaves 0xFF (red 255), the shift by 8 leaves 0xFFD2, cut
    /// to 0xD2 (green 210), and the plain cast leaves 0x3A (blue 58). The three-argument SKColor
    /// constructor makes the colour fully opaque, and bits above the lowest 24 are dropped, so an
    /// alpha value cannot be passed in this way.
    /// </summary>
    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// The designs in ascending level order, built once by the initialiser and then shared by every
    /// reader. Static initialisers run in textual order, so a static field that Build came to
    /// depend on would have to be declared above this line, or Build would see its default value.
    /// If Build throws, the caller that first touched the table gets a TypeInitializationException
    /// wrapping the real error, and later uses in the same process fail the same way.
    /// </summary>
    public static IReadOnlyList<PlaneDesign> All { get; } = Build();

    /// <summary>
    /// Turns a one-based level into a zero-based index: level 1 reads index 0 and level 40 reads
    /// index 39. No search is needed, because Build has already proved that position and Level
    /// agree. A level outside 1 to Count is not clamped; 0 becomes index -1 and 41 becomes index
    /// 40, and the list's indexer answers both with an ArgumentOutOfRangeException.
    /// </summary>
    public static PlaneDesign Get(int level) => All[level - 1];

    /// <summary>
    /// Runs once, from the initialiser of All, and either returns a complete, ordered table or
    /// throws. It reads no other static state of the class except the constant Count, which is why
    /// it can run while the type is still being initialised. A slip made while editing the entries
    /// therefore shows up the first time the table is used, for instance when PlaneSprites asks for
    /// its first set of recipes, and not as a wrongly numbered sprite.
    /// </summary>
    private static List<PlaneDesign> Build()
    {
        // The initialiser adds entries in the order written, so their order here is their order in
        // All. A property left out keeps the default from PlaneDesign; level 1, for example, sets
        // no EngineCount and level 2 no Stripe. Every entry with Plasma engines or an Aura also
        // sets its own Glow, a pairing nothing checks. The tiers are runs of eight levels marked
        // only by the comments. Length climbs from 74 to 136 overall but not at each step: it
        // drops from 104 at level 8 to 96 at level 9, where the jets begin.
        var list = new List<PlaneDesign>
        {
            // Tier 0: propeller planes.
            new() { Level = 1, Length = 74, Height = 28, Nose = NoseShape.Round, Wing = WingShape.Straight, Mount = WingMount.High, Span = 62, Tail = TailShape.Round,
                    Engine = EngineKind.NoseProp, Canopy = CanopyKind.Open, Stripe = StripeKind.Band, Body = C(0xFFD23A), WingColor = C(0xFFB02E), Trim = C(0xE8453C) },
            new() { Level = 2, Length = 78, Height = 27, Nose = NoseShape.Round, Wing = WingShape.Straight, Span = 64, Tail = TailShape.Round,
                    Engine = EngineKind.NoseProp, Canopy = CanopyKind.Bubble, Decal = DecalKind.Star, Body = C(0xF0504A), WingColor = C(0xF7F2EA), Trim = C(0x2F6FE0) },
            new() { Level = 3, Length = 80, Height = 27, Nose = NoseShape.Round, Wing = WingShape.Straight, Biplane = true, Span = 66, Tail = TailShape.Round,
                    Engine = EngineKind.NoseProp, Canopy = CanopyKind.Open, Stripe = StripeKind.Double, Body = C(0x57B8FF), WingColor = C(0xFFD84A), Trim = C(0xE8453C) },
            new() { Level = 4, Length = 84, Height = 27, Nose = NoseShape.Round, Wing = WingShape.Straight, Mount = WingMount.High, Span = 70, Tail = TailShape.Round, Floats = true,
                    Engine = EngineKind.NoseProp, Canopy = CanopyKind.Bubble, Stripe = StripeKind.Band, Body = C(0xF7F4EE), WingColor = C(0x2EC4B6), Trim = C(0x1E8F88) },
            new() { Level = 5, Length = 88, Height = 26, Nose = NoseShape.Pointed, Wing = WingShape.Elliptic, Span = 68, Tail = TailShape.Round,
                    Engine = EngineKind.NoseProp, Canopy = CanopyKind.Bubble, Stripe = StripeKind.Checker, Body = C(0xFF8A2A), WingColor = C(0xFF8A2A), Trim = C(0x243A7A) },
            new() { Level = 6, Length = 92, Height = 26, Nose = NoseShape.Pointed, Wing = WingShape.Elliptic, Span = 72, Tail = TailShape.Round,
                    Engine = EngineKind.NoseProp, Canopy = CanopyKind.Bubble, Decal = DecalKind.Roundel, Stripe = StripeKind.Band, Body = C(0x7FAE4A), WingColor = C(0x6E9C3E), Trim = C(0xFFD23A) },
            new() { Level = 7, Length = 96, Height = 28, Nose = NoseShape.Round, Wing = WingShape.Straight, Mount = WingMount.High, Span = 78, Tail = TailShape.TwinFin,
                    Engine = EngineKind.WingProps, EngineCount = 2, Canopy = CanopyKind.Windows, Stripe = StripeKind.Band, Body = C(0xA070F0), WingColor = C(0xF4EEFF), Trim = C(0xFFC42A) },
            new() { Level = 8, Length = 104, Height = 31, Nose = NoseShape.Blunt, Wing = WingShape.Straight, Mount = WingMount.High, Span = 84, Tail = TailShape.Round,
                    Engine = EngineKind.WingProps, EngineCount = 4, Canopy = CanopyKind.Windows, Decal = DecalKind.Wings, Stripe = StripeKind.Double, Body = C(0x8FA6C8), WingColor = C(0xDDE5F0), Trim = C(0xFF8A2A) },

            // Tier 1: first jets and airliners.
            new() { Level = 9, Length = 96, Height = 25, Nose = NoseShape.Pointed, Wing = WingShape.Swept, Span = 66, Tail = TailShape.Swept,
                    Engine = EngineKind.RearJet, Canopy = CanopyKind.Bubble, Stripe = StripeKind.Lightning, Body = C(0xF7F4EE), WingColor = C(0xF0504A), Trim = C(0xE8353C) },
            new() { Level = 10, Length = 100, Height = 26, Nose = NoseShape.Round, Wing = WingShape.Swept, Span = 70, Tail = TailShape.TTail,
                    Engine = EngineKind.JetPods, EngineCount = 2, Canopy = CanopyKind.Windows, Stripe = StripeKind.Band, Body = C(0x2EC4B6), WingColor = C(0xE8F6F5), Trim = C(0xFFC42A) },
            new() { Level = 11, Length = 108, Height = 27, Nose = NoseShape.Round, Wing = WingShape.Swept, Span = 78, Tail = TailShape.Swept,
                    Engine = EngineKind.JetPods, EngineCount = 2, Canopy = CanopyKind.Windows, Stripe = StripeKind.Band, Body = C(0xFFD23A), WingColor = C(0xF4F8FF), Trim = C(0x2F6FE0) },
            new() { Level = 12, Length = 104, Height = 24, Nose = NoseShape.Pointed, Wing = WingShape.Swept, Mount = WingMount.Mid, Span = 70, Tail = TailShape.Swept,
                    Engine = EngineKind.RearJet, Canopy = CanopyKind.Bubble, Decal = DecalKind.Star, Stripe = StripeKind.Band, Body = C(0xA9B7CC), WingColor = C(0x95A4BC), Trim = C(0xE8453C) },
            new() { Level = 13, Length = 118, Height = 31, Nose = NoseShape.Round, Wing = WingShape.Swept, Span = 84, Tail = TailShape.Swept,
                    Engine = EngineKind.JetPods, EngineCount = 4, Canopy = CanopyKind.Windows, Stripe = StripeKind.Double, Body = C(0x8A5CE8), WingColor = C(0xE4DAFA), Trim = C(0xFFC42A) },
            new() { Level = 14, Length = 110, Height = 24, Nose = NoseShape.Pointed, Wing = WingShape.Swept, Mount = WingMount.Mid, Span = 72, Tail = TailShape.TwinFin,
                    Engine = EngineKind.RearJet, EngineCount = 2, Canopy = CanopyKind.Bubble, Decal = DecalKind.Bolt, Stripe = StripeKind.Band, Body = C(0x2C4290), WingColor = C(0x3A55B0), Trim = C(0x5EC8FF) },
            new() { Level = 15, Length = 112, Height = 23, Nose = NoseShape.Needle, Wing = WingShape.Delta, Mount = WingMount.Mid, Span = 66, Tail = TailShape.Swept,
                    Engine = EngineKind.RearJet, Canopy = CanopyKind.Bubble, Stripe = StripeKind.Lightning, Body = C(0xE8403C), WingColor = C(0xD83434), Trim = C(0xFFFFFF) },
            new() { Level = 16, Length = 124, Height = 24, Nose = NoseShape.Needle, Wing = WingShape.Delta, Span = 70, Tail = TailShape.Swept,
                    Engine = EngineKind.JetPods, EngineCount = 4, Canopy = CanopyKind.Windows, Stripe = StripeKind.Band, Body = C(0xF7F7FB), WingColor = C(0xE2E8F2), Trim = C(0xE8453C) },

            // Tier 2: advanced jets.
            new() { Level = 17, Length = 112, Height = 22, Nose = NoseShape.Pointed, Wing = WingShape.Delta, Mount = WingMount.Mid, Span = 76, Tail = TailShape.VTail,
                    Engine = EngineKind.RearJet, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Checker, Body = C(0x7A8C3A), WingColor = C(0x66762E), Trim = C(0xE9CF94) },
            new() { Level = 18, Length = 114, Height = 23, Nose = NoseShape.Needle, Wing = WingShape.ForwardSwept, Mount = WingMount.Mid, Span = 72, Canards = true, Tail = TailShape.TwinFin,
                    Engine = EngineKind.RearJet, Canopy = CanopyKind.Bubble, Stripe = StripeKind.Lightning, Body = C(0x3D8BFF), WingColor = C(0x3478E8), Trim = C(0xFF9A2E) },
            new() { Level = 19, Length = 116, Height = 23, Nose = NoseShape.Pointed, Wing = WingShape.Swept, Mount = WingMount.Mid, Span = 80, Tail = TailShape.Swept,
                    Engine = EngineKind.RearJet, EngineCount = 2, Canopy = CanopyKind.Bubble, Decal = DecalKind.Roundel, Stripe = StripeKind.Double, Body = C(0xE9CF94), WingColor = C(0xC9A86A), Trim = C(0x8C5A2E) },
            new() { Level = 20, Length = 118, Height = 22, Nose = NoseShape.Needle, Wing = WingShape.Elliptic, Mount = WingMount.Mid, Span = 70, Tail = TailShape.TTail,
                    Engine = EngineKind.RearJet, Canopy = CanopyKind.Visor, Stripe = StripeKind.Flame, Body = C(0xFF6FB5), WingColor = C(0xFF8CC4), Trim = C(0xFFFFFF) },
            new() { Level = 21, Length = 118, Height = 24, Nose = NoseShape.Pointed, Wing = WingShape.Swept, Span = 80, Tail = TailShape.Swept,
                    Engine = EngineKind.JetPods, EngineCount = 2, Canopy = CanopyKind.Bubble, Decal = DecalKind.Crown, Stripe = StripeKind.Band, Body = C(0xFFC42A), WingColor = C(0xF2B01E), Trim = C(0xD8343C) },
            new() { Level = 22, Length = 126, Height = 21, Nose = NoseShape.Needle, Wing = WingShape.Delta, Mount = WingMount.Mid, Span = 72, Tail = TailShape.TwinFin,
                    Engine = EngineKind.JetPods, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Lightning, Body = C(0x1C1C24), WingColor = C(0x2E2E3A), Trim = C(0xFFC42A) },
            new() { Level = 23, Length = 118, Height = 23, Nose = NoseShape.Pointed, Wing = WingShape.Delta, Mount = WingMount.Mid, Span = 74, Canards = true, Tail = TailShape.Swept,
                    Engine = EngineKind.RearJet, Canopy = CanopyKind.Bubble, Stripe = StripeKind.Band, Decal = DecalKind.Star, Body = C(0x4FBF5A), WingColor = C(0x45A850), Trim = C(0xFFD23A) },
            new() { Level = 24, Length = 120, Height = 23, Nose = NoseShape.Pointed, Wing = WingShape.Swept, Mount = WingMount.Mid, Span = 82, Tail = TailShape.TwinFin,
                    Engine = EngineKind.RearJet, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Checker, Body = C(0xFF8A2A), WingColor = C(0xF07A20), Trim = C(0x243A7A) },

            // Tier 3: rocket planes.
            new() { Level = 25, Length = 118, Height = 24, Nose = NoseShape.Needle, Wing = WingShape.Straight, Mount = WingMount.Mid, Span = 56, Tail = TailShape.Swept,
                    Engine = EngineKind.Rocket, Canopy = CanopyKind.Visor, Stripe = StripeKind.Band, Decal = DecalKind.Star, Body = C(0xF7F7FB), WingColor = C(0xE8453C), Trim = C(0xE8453C) },
            new() { Level = 26, Length = 124, Height = 30, Nose = NoseShape.Round, Wing = WingShape.Delta, Span = 76, Tail = TailShape.Swept, Boosters = true,
                    Engine = EngineKind.Rocket, EngineCount = 3, Canopy = CanopyKind.Windows, Stripe = StripeKind.Band, Body = C(0xF7F7FB), WingColor = C(0xE6EAF2), Trim = C(0x3A3F55) },
            new() { Level = 27, Length = 122, Height = 23, Nose = NoseShape.Needle, Wing = WingShape.Swept, Mount = WingMount.Mid, Span = 76, Tail = TailShape.TwinFin,
                    Engine = EngineKind.Rocket, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Flame, Body = C(0x8A4FE8), WingColor = C(0x7A40D8), Trim = C(0xFFC42A) },
            new() { Level = 28, Length = 126, Height = 22, Nose = NoseShape.Needle, Wing = WingShape.Delta, Mount = WingMount.Mid, Span = 78, Tail = TailShape.VTail,
                    Engine = EngineKind.Rocket, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Double, Body = C(0x2EC4B6), WingColor = C(0x28AFA2), Trim = C(0xFF6FB5) },
            new() { Level = 29, Length = 126, Height = 22, Nose = NoseShape.Needle, Wing = WingShape.Crescent, Mount = WingMount.Mid, Span = 82, Tail = TailShape.TwinFin,
                    Engine = EngineKind.Plasma, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Stars, Body = C(0x5EC8FF), WingColor = C(0xE9F7FF), Trim = C(0x2F6FE0), Glow = C(0x7FE3FF) },
            new() { Level = 30, Length = 128, Height = 23, Nose = NoseShape.Needle, Wing = WingShape.Delta, Mount = WingMount.Mid, Span = 80, Tail = TailShape.Swept, Canards = true,
                    Engine = EngineKind.Rocket, EngineCount = 3, Canopy = CanopyKind.Visor, Stripe = StripeKind.Lightning, Decal = DecalKind.Crown, Body = C(0xD8283C), WingColor = C(0xC02032), Trim = C(0xFFC42A) },
            new() { Level = 31, Length = 128, Height = 22, Nose = NoseShape.Needle, Wing = WingShape.Swept, Mount = WingMount.Mid, Span = 84, Tail = TailShape.TTail,
                    Engine = EngineKind.Plasma, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Flame, Body = C(0x243A7A), WingColor = C(0x2C4690), Trim = C(0xFF9A2E), Glow = C(0xFFB35C) },
            new() { Level = 32, Length = 130, Height = 24, Nose = NoseShape.Needle, Wing = WingShape.Swept, Mount = WingMount.Mid, Span = 86, Tail = TailShape.TwinFin, Boosters = true,
                    Engine = EngineKind.Rocket, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Flame, Decal = DecalKind.Wings, Body = C(0xFFA52A), WingColor = C(0xF08A1E), Trim = C(0xD8283C), Aura = true, Glow = C(0xFFB35C) },

            // Tier 4: space-age craft.
            new() { Level = 33, Length = 126, Height = 25, Nose = NoseShape.Needle, Wing = WingShape.Crescent, Mount = WingMount.Mid, Span = 82, Tail = TailShape.VTail,
                    Engine = EngineKind.Plasma, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Stars, Body = C(0x9B5CF6), WingColor = C(0xFF6FB5), Trim = C(0xFFFFFF), Glow = C(0xFF8CE0), Aura = true },
            new() { Level = 34, Length = 128, Height = 24, Nose = NoseShape.Needle, Wing = WingShape.ForwardSwept, Mount = WingMount.Mid, Span = 82, Tail = TailShape.TwinFin, Canards = true,
                    Engine = EngineKind.Plasma, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Lightning, Body = C(0x2EC4B6), WingColor = C(0xA8E63C), Trim = C(0xFFFFFF), Glow = C(0xA8FF7A), Aura = true },
            new() { Level = 35, Length = 130, Height = 24, Nose = NoseShape.Needle, Wing = WingShape.Delta, Mount = WingMount.Mid, Span = 84, Tail = TailShape.VTail, Ring = true,
                    Engine = EngineKind.Plasma, EngineCount = 1, Canopy = CanopyKind.Visor, Stripe = StripeKind.Band, Body = C(0xEEF4FF), WingColor = C(0x3D8BFF), Trim = C(0x2256C9), Glow = C(0x7FE3FF), Aura = true },
            new() { Level = 36, Length = 130, Height = 25, Nose = NoseShape.Needle, Wing = WingShape.Crescent, Mount = WingMount.Mid, Span = 86, Tail = TailShape.TwinFin, Boosters = true,
                    Engine = EngineKind.Plasma, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Flame, Decal = DecalKind.Crown, Body = C(0xFFC42A), WingColor = C(0xFF9A2E), Trim = C(0xD8283C), Glow = C(0xFFE27A), Aura = true },
            new() { Level = 37, Length = 132, Height = 24, Nose = NoseShape.Needle, Wing = WingShape.Delta, Mount = WingMount.Mid, Span = 86, Tail = TailShape.TwinFin, Ring = true, Canards = true,
                    Engine = EngineKind.Plasma, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Lightning, Body = C(0x2A2346), WingColor = C(0x4A2E86), Trim = C(0xC77DFF), Glow = C(0xC77DFF), Aura = true },
            new() { Level = 38, Length = 132, Height = 24, Nose = NoseShape.Needle, Wing = WingShape.ForwardSwept, Mount = WingMount.Mid, Span = 86, Tail = TailShape.VTail, Ring = true,
                    Engine = EngineKind.Plasma, EngineCount = 3, Canopy = CanopyKind.Visor, Stripe = StripeKind.Stars, Body = C(0xDDF6FF), WingColor = C(0x8FE3FF), Trim = C(0x2B7FC2), Glow = C(0xBFF4FF), Aura = true },
            new() { Level = 39, Length = 134, Height = 25, Nose = NoseShape.Needle, Wing = WingShape.Crescent, Mount = WingMount.Mid, Span = 88, Tail = TailShape.TwinFin, Ring = true, Boosters = true,
                    Engine = EngineKind.Plasma, EngineCount = 2, Canopy = CanopyKind.Visor, Stripe = StripeKind.Stars, Decal = DecalKind.Star, Body = C(0x1F2F6E), WingColor = C(0xFF6FB5), Trim = C(0xFFD23A), Glow = C(0xFF8CE0), Aura = true },
            new() { Level = 40, Length = 136, Height = 26, Nose = NoseShape.Needle, Wing = WingShape.Crescent, Mount = WingMount.Mid, Span = 88, Tail = TailShape.TwinFin, Ring = true, Boosters = true, Canards = true,
                    Engine = EngineKind.Plasma, EngineCount = 3, Canopy = CanopyKind.Visor, Stripe = StripeKind.Flame, Decal = DecalKind.Crown, Body = C(0xFFF6E4), WingColor = C(0xFFC42A), Trim = C(0x9B5CF6), Glow = C(0xFFE27A), Aura = true },
        };
        // Both halves are needed. The count test catches a list that is correctly numbered but too
        // short or too long, such as levels 1 to 39, which the second test alone would accept. The
        // second test compares each Level with its zero-based position plus one, so it catches
        // swaps, gaps and duplicates: with levels 5 and 6 exchanged, index 4 holds 6 where 5 is
        // expected, and Any stops there. Only the numbering is checked; sizes, shapes and colours
        // pass through unexamined.
        if (list.Count != Count || list.Select((d, i) => d.Level == i + 1).Any(ok => !ok))
            throw new InvalidOperationException("Plane table must list levels 1..40 in order.");
        // Reached only when the numbering has been confirmed, which is what lets Get index
        // straight into the result. The same list object is handed out, without a copy, and All
        // exposes it through IReadOnlyList, so callers can count, index and enumerate it but have
        // no method there for adding or reordering entries and upsetting the match between level
        // and position.
        return list;
    }
}
