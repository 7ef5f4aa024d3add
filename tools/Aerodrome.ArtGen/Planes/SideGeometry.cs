/*
 * Turns a PlaneDesign and a centre point into the fixed coordinates of its side view. The
 * constructor does all the work, and later measures build on earlier ones, so the order of
 * assignments matters.
 */
namespace Aerodrome.ArtGen.Planes;

/// <summary>Key measures of a plane seen from the side (nose to the right, y down), in design units.</summary>
public readonly struct SideGeometry
{
    public SideGeometry(PlaneDesign d, float centerX, float centerY)
    {
        Design = d;
        Length = d.Length;
        Height = d.Height * 1.22f;
        Cy = centerY;
        NoseX = centerX + Length / 2;
        TailX = centerX - Length / 2;
        Top = Cy - Height / 2;
        Bottom = Cy + Height / 2;
        NoseLen = d.Nose switch
        {
            NoseShape.Round => Height * 0.75f,
            NoseShape.Blunt => Height * 0.5f,
            NoseShape.Pointed => Height * 1.15f,
            _ => Height * 1.7f,
        };
        // Positive offsets lower the nose tip, since y grows downwards.
        NoseY = d.Nose switch
        {
            NoseShape.Round => Cy + Height * 0.04f,
            NoseShape.Blunt => Cy,
            _ => Cy + Height * 0.14f,
        };
        TailLen = Length * 0.34f;
        // TailRise is measured in 0.35 heights above the body top. With Height 20 and TailRise 1,
        // the tail starts 7 above it and ends 0.2 above it.
        TailTop = Top - d.TailRise * Height * 0.35f;
        TailBottom = TailTop + Height * 0.34f;
        WingX = centerX + Length * (d.Wing is WingShape.Delta ? -0.06f : 0.03f);
        // Low mounts take the default arm, near the belly.
        WingY = d.Mount switch
        {
            WingMount.High => Top + Height * 0.04f,
            WingMount.Mid => Cy + Height * 0.06f,
            _ => Bottom - Height * 0.16f,
        };
        Chord = Length * d.Chord;
    }

    public PlaneDesign Design { get; }
    public float Length { get; }
    public float Height { get; }
    public float Cy { get; }
    public float NoseX { get; }
    public float TailX { get; }
    public float Top { get; }
    public float Bottom { get; }
    public float NoseLen { get; }
    public float NoseY { get; }
    public float TailLen { get; }
    public float TailTop { get; }
    public float TailBottom { get; }
    public float WingX { get; }
    public float WingY { get; }
    public float Chord { get; }
}
