using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Aerodrome.Engine.Rendering;

/// <summary>
/// Collects textured quads (any four corners, so rotated, skewed and triangular pieces alike) into one vertex
/// array and draws each run of one texture with a single call. Glyph quads from FontStashSharp come in through
/// <see cref="IFontStashRenderer2"/>, so text shares the batch with sprites. Vertices are premultiplied-alpha
/// colours in target units; <see cref="Begin"/> sets the scale from target units to real pixels.
/// The arrays are made once; drawing allocates nothing.
/// </summary>
public sealed class QuadBatcher : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 4096;

    private readonly GraphicsDevice _device;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices;
    private readonly BasicEffect _effect;
    private Texture2D? _texture;
    private int _quadCount;
    private RasterizerState _rasterizer;
    private readonly RasterizerState _scissorOn;

    public QuadBatcher(GraphicsDevice device)
    {
        _device = device;
        var indices = new short[MaxQuads * 6];
        for (int q = 0, i = 0; q < MaxQuads; q++, i += 6)
        {
            var v = (short)(q * 4);
            indices[i] = v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }

        _indices = indices;
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
        };
        _scissorOn = new RasterizerState { CullMode = CullMode.None, ScissorTestEnable = true };
        _rasterizer = RasterizerState.CullNone;
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
    }

    /// <summary>A 1 x 1 white texture for flat-coloured quads.</summary>
    public Texture2D White { get; }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Draw calls issued since the last <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Starts a frame into a target of <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> pixels,
    /// with <paramref name="pixelsPerUnit"/> pixels per target unit.
    /// </summary>
    public void Begin(int pixelWidth, int pixelHeight, float pixelsPerUnit)
    {
        _effect.World = Matrix.CreateScale(pixelsPerUnit, pixelsPerUnit, 1f);
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, pixelWidth, pixelHeight, 0, -1, 1);
        _quadCount = 0;
        _texture = null;
        DrawCalls = 0;
        _rasterizer = RasterizerState.CullNone;
    }

    /// <summary>Clips what follows to a pixel rectangle, or stops clipping with null.</summary>
    public void SetClip(Rectangle? pixels)
    {
        Flush();
        if (pixels is { } rect)
        {
            _device.ScissorRectangle = rect;
            _rasterizer = _scissorOn;
        }
        else
        {
            _rasterizer = RasterizerState.CullNone;
        }
    }

    public void Add(Texture2D? texture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomRight, in VertexPositionColorTexture bottomLeft)
    {
        texture ??= White;
        if (!ReferenceEquals(texture, _texture) || _quadCount == MaxQuads)
        {
            Flush();
            _texture = texture;
        }

        var i = _quadCount * 4;
        _vertices[i] = topLeft;
        _vertices[i + 1] = topRight;
        _vertices[i + 2] = bottomRight;
        _vertices[i + 3] = bottomLeft;
        _quadCount++;
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft,
        ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft,
        ref VertexPositionColorTexture bottomRight) =>
        Add(texture, topLeft, topRight, bottomRight, bottomLeft);

    /// <summary>Draws what is collected.</summary>
    public void Flush()
    {
        if (_quadCount == 0 || _texture is null)
        {
            _quadCount = 0;
            return;
        }

        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quadCount * 4, _indices, 0, _quadCount * 2);
        }

        DrawCalls++;
        _quadCount = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _scissorOn.Dispose();
        White.Dispose();
    }
}
