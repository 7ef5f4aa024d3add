using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Aerodrome.Engine.Fonts;

/// <summary>
/// Loads the regular face handed to the font system together with the bold one given here as one
/// <see cref="TwoWeightFontSource"/>; without a bold face, bold text is drawn in the regular one.
/// </summary>
internal sealed class TwoWeightFontLoader(byte[]? boldFace) : IFontLoader
{
    private readonly StbTrueTypeSharpLoader _faces = new(new StbTrueTypeSharpSettings { KernelWidth = 0, KernelHeight = 0 });

    public IFontSource Load(byte[] data)
    {
        var regular = _faces.Load(data);
        return new TwoWeightFontSource(regular, boldFace is null ? regular : _faces.Load(boldFace));
    }
}
