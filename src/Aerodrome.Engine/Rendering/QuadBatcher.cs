using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Aerodrome.Engine.Rendering;

/// <summary>
/// Collects textured quads (any four corners, so rotated, skewed and triangular pieces alike) and draws them
/// with as few calls as the picture allows. Quads are staged in order; a quad joins the newest run of its own
/// texture when no quad of a later run overlaps it (so the picture is the same as drawing in order), which lets
/// text and sprites that sit side by side share calls instead of switching texture at every label.
/// Glyph quads from FontStashSharp come in through <see cref="IFontStashRenderer2"/>. Vertices hold
/// premultiplied colours in target units; <see cref="Begin"/> sets the scale to real pixels.
/// All arrays are made once; drawing allocates nothing.
/// </summary>
public sealed class QuadBatcher : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 8192;
    private const int MaxRuns = 1024;

    /// <summary>How many earlier quads a new quad is tested against before it simply starts a new run.</summary>
    private const int OverlapBudget = 768;

    private readonly GraphicsDevice _device;
    private readonly VertexPositionColorTexture[] _staged = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly Vector4[] _bounds = new Vector4[MaxQuads];
    private readonly int[] _next = new int[MaxQuads];
    private readonly Texture2D?[] _runTexture = new Texture2D?[MaxRuns];
    private readonly int[] _runHead = new int[MaxRuns];
    private readonly int[] _runTail = new int[MaxRuns];
    private readonly int[] _runCount = new int[MaxRuns];
    private readonly short[] _indices;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _scissorOn;
    private RasterizerState _rasterizer;
    private Texture2D? _lastWithWhite;
    private int _quadCount;
    private int _runs;

    public QuadBatcher(GraphicsDevice device)
    {
        _device = device;
        _indices = new short[MaxQuads * 6];
        for (int q = 0, i = 0; q < MaxQuads; q++, i += 6)
        {
            // 8192 quads need vertex numbers up to 32767: they fit a 16-bit index.
            var v = (short)(q * 4);
            _indices[i] = v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = v;
            _indices[i + 4] = (short)(v + 2);
            _indices[i + 5] = (short)(v + 3);
        }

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
        _runs = 0;
        _lastWithWhite = null;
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

    /// <summary>
    /// Stages a quad of <paramref name="texture"/>; a null texture is a flat colour, drawn from the white block of
    /// the newest run's texture when it has one (<see cref="WhiteTexel"/>), so it joins that run, else from
    /// <see cref="White"/>.
    /// </summary>
    public void Add(Texture2D? texture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomRight, in VertexPositionColorTexture bottomLeft)
    {
        if (_quadCount == MaxQuads || _runs == MaxRuns)
        {
            Flush();
        }

        Vector2? white = null;
        if (texture is null)
        {
            // The newest run's texture if it has white, else the last one with white this frame (the quad may
            // join a run of it or start one that the sprites after it join), else the plain white pixel.
            var withWhite = _runs > 0 && _runTexture[_runs - 1]!.Tag is WhiteTexel ? _runTexture[_runs - 1] : _lastWithWhite;
            if (withWhite?.Tag is WhiteTexel texel)
            {
                texture = withWhite;
                white = texel.Uv;
            }
            else
            {
                texture = White;
            }
        }
        else if (texture.Tag is WhiteTexel)
        {
            _lastWithWhite = texture;
        }

        var q = _quadCount++;
        var i = q * 4;
        _staged[i] = topLeft;
        _staged[i + 1] = topRight;
        _staged[i + 2] = bottomRight;
        _staged[i + 3] = bottomLeft;
        if (white is { } uv)
        {
            for (var v = i; v < i + 4; v++)
            {
                _staged[v].TextureCoordinate = uv;
            }
        }

        var a = topLeft.Position;
        var b = topRight.Position;
        var c = bottomRight.Position;
        var d = bottomLeft.Position;
        var box = new Vector4(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        _bounds[q] = box;
        _next[q] = -1;

        var run = FindRun(texture, box);
        if (run < 0)
        {
            run = _runs++;
            _runTexture[run] = texture;
            _runHead[run] = q;
            _runCount[run] = 0;
        }
        else
        {
            _next[_runTail[run]] = q;
        }

        _runTail[run] = q;
        _runCount[run]++;
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft,
        ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft,
        ref VertexPositionColorTexture bottomRight) =>
        Add(texture, topLeft, topRight, bottomRight, bottomLeft);

    /// <summary>Draws what is staged, one call per run.</summary>
    public void Flush()
    {
        if (_quadCount == 0)
        {
            return;
        }

        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        var written = 0;
        for (var run = 0; run < _runs; run++)
        {
            var first = written;
            for (var q = _runHead[run]; q >= 0; q = _next[q])
            {
                Array.Copy(_staged, q * 4, _vertices, written * 4, 4);
                written++;
            }

            _effect.Texture = _runTexture[run];
            foreach (var pass in _effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, first * 4, _runCount[run] * 4,
                    _indices, 0, _runCount[run] * 2);
            }

            DrawCalls++;
            _runTexture[run] = null;
        }

        _quadCount = 0;
        _runs = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _scissorOn.Dispose();
        White.Dispose();
    }

    /// <summary>
    /// The newest run of <paramref name="texture"/> that the quad may join: every quad staged in a later run must
    /// lie clear of it, or drawing it earlier would put it under them. -1 when it must start a new run.
    /// </summary>
    private int FindRun(Texture2D texture, Vector4 box)
    {
        var budget = OverlapBudget;
        for (var run = _runs - 1; run >= 0; run--)
        {
            if (ReferenceEquals(_runTexture[run], texture))
            {
                return run;
            }

            if (_runCount[run] > budget)
            {
                return -1;
            }

            budget -= _runCount[run];
            for (var q = _runHead[run]; q >= 0; q = _next[q])
            {
                var other = _bounds[q];
                if (box.X < other.Z && other.X < box.Z && box.Y < other.W && other.Y < box.W)
                {
                    return -1;
                }
            }
        }

        return -1;
    }
}
