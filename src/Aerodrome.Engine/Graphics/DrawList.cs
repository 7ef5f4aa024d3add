using System.Numerics;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// Everything a frame draws, in order: the world layer first (renderers sorted once by sorting order then
/// tree order), then each UI canvas by sort order in hierarchy order. Components add commands; they never
/// begin or end a batch. The backend walks <see cref="Commands"/> and batches consecutive quads of one texture.
/// Arrays grow to the busiest frame seen and are reused, so steady-state frames allocate nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private QuadCommand[] _quads = new QuadCommand[256];
    private TextCommand[] _texts = new TextCommand[64];
    private ScissorCommand[] _scissors = new ScissorCommand[16];
    private int _commandCount;
    private int _quadCount;
    private int _textCount;
    private int _scissorCount;

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);
    public ReadOnlySpan<QuadCommand> Quads => _quads.AsSpan(0, _quadCount);
    public ReadOnlySpan<TextCommand> Texts => _texts.AsSpan(0, _textCount);
    public ReadOnlySpan<ScissorCommand> Scissors => _scissors.AsSpan(0, _scissorCount);

    public int CommandCount => _commandCount;

    /// <summary>Empties the list for a new frame (keeps the arrays).</summary>
    public void Clear()
    {
        // Drop texture and text references so the list does not keep dead objects alive.
        Array.Clear(_quads, 0, _quadCount);
        Array.Clear(_texts, 0, _textCount);
        _commandCount = 0;
        _quadCount = 0;
        _textCount = 0;
        _scissorCount = 0;
    }

    public void AddQuad(in QuadCommand quad)
    {
        if (quad.Color.A <= 0f)
        {
            return;
        }

        Grow(ref _quads, _quadCount);
        _quads[_quadCount] = quad;
        AddCommand(DrawCommandKind.Quad, _quadCount++);
    }

    /// <summary>
    /// Adds the rectangle <paramref name="local"/> (a y-up space) mapped by <paramref name="localToTarget"/>,
    /// textured with the given texture coordinates (top-left and bottom-right of the picture).
    /// </summary>
    public void AddRect(Texture? texture, in Matrix3x2 localToTarget, Rect local, Vector2 uvTopLeft,
        Vector2 uvBottomRight, Color color)
    {
        var q = new QuadCommand
        {
            Texture = texture,
            P0 = Vector2.Transform(new Vector2(local.XMin, local.YMax), localToTarget),
            P1 = Vector2.Transform(new Vector2(local.XMax, local.YMax), localToTarget),
            P2 = Vector2.Transform(new Vector2(local.XMax, local.YMin), localToTarget),
            P3 = Vector2.Transform(new Vector2(local.XMin, local.YMin), localToTarget),
            Uv0 = uvTopLeft,
            Uv1 = new Vector2(uvBottomRight.X, uvTopLeft.Y),
            Uv2 = uvBottomRight,
            Uv3 = new Vector2(uvTopLeft.X, uvBottomRight.Y),
            Color = color,
        };
        AddQuad(q);
    }

    /// <summary>Adds a triangle (a quad whose last corner repeats the third).</summary>
    public void AddTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB,
        Vector2 uvC, Color color)
    {
        var q = new QuadCommand
        {
            Texture = texture,
            P0 = a,
            P1 = b,
            P2 = c,
            P3 = c,
            Uv0 = uvA,
            Uv1 = uvB,
            Uv2 = uvC,
            Uv3 = uvC,
            Color = color,
        };
        AddQuad(q);
    }

    public void AddText(in TextCommand text)
    {
        if (text.Length <= 0 || text.Color.A <= 0f)
        {
            return;
        }

        Grow(ref _texts, _textCount);
        _texts[_textCount] = text;
        AddCommand(DrawCommandKind.Text, _textCount++);
    }

    /// <summary>Clips what follows to a target-space rectangle, or stops clipping with null.</summary>
    public void SetScissor(Rect? rect)
    {
        Grow(ref _scissors, _scissorCount);
        _scissors[_scissorCount] = rect is Rect r ? new ScissorCommand(true, r) : new ScissorCommand(false, default);
        AddCommand(DrawCommandKind.Scissor, _scissorCount++);
    }

    private void AddCommand(DrawCommandKind kind, int index)
    {
        Grow(ref _commands, _commandCount);
        _commands[_commandCount++] = new DrawCommand(kind, index);
    }

    private static void Grow<T>(ref T[] array, int count)
    {
        if (count == array.Length)
        {
            Array.Resize(ref array, array.Length * 2);
        }
    }
}
