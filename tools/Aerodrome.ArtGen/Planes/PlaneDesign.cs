using SkiaSharp;

namespace Aerodrome.ArtGen.Planes;

/// <summary>
/// Everything that makes one plane level look like itself. The side painter, the top painter and the
/// silhouette all read the same design, so the three views of a level always agree.
/// </summary>
public sealed record PlaneDesign
{
    public required int Level { get; init; }

    /// <summary>0 props, 1 jets, 2 advanced jets, 3 rocket planes, 4 starships.</summary>
    public int Tier => (Level - 1) / 8;

    public NoseShape Nose { get; init; } = NoseShape.Round;

    /// <summary>Side-view fuselage length in design units (the board sprite is 150 wide).</summary>
    public float Length { get; init; } = 90;

    /// <summary>Side-view fuselage height in design units.</summary>
    public float Height { get; init; } = 28;

    /// <summary>How far the tail cone climbs above the top line, 0..1.</summary>
    public float TailRise { get; init; } = 0.3f;

    public WingShape Wing { get; init; } = WingShape.Straight;
    public WingMount Mount { get; init; } = WingMount.Low;

    /// <summary>Top-view wing span in design units (the fly sprite is 90 wide).</summary>
    public float Span { get; init; } = 70;

    /// <summary>Wing chord at the root, as a fraction of the length.</summary>
    public float Chord { get; init; } = 0.3f;

    public bool Biplane { get; init; }
    public bool Canards { get; init; }
    public TailShape Tail { get; init; } = TailShape.Round;
    public EngineKind Engine { get; init; } = EngineKind.NoseProp;
    public int EngineCount { get; init; } = 1;
    public CanopyKind Canopy { get; init; } = CanopyKind.Bubble;
    public StripeKind Stripe { get; init; } = StripeKind.None;
    public DecalKind Decal { get; init; } = DecalKind.None;

    public required SKColor Body { get; init; }
    public required SKColor WingColor { get; init; }
    public required SKColor Trim { get; init; }

    /// <summary>Engine glow and aura colour of the space-age craft.</summary>
    public SKColor Glow { get; init; } = new(0x7F, 0xE3, 0xFF);

    public bool Floats { get; init; }
    public bool Boosters { get; init; }
    public bool Ring { get; init; }
    public bool Aura { get; init; }
}
