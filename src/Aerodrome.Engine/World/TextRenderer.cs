using System.Numerics;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.World;

/// <summary>
/// One line of text drawn in the world, centred on its object's origin (a floating score, a counter next to a
/// sprite). <see cref="FontSize"/> is in canvas units at scale 1; the transform's scale and rotation apply.
/// The characters live in a buffer that is reused, so changing the text each frame makes no garbage.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private static readonly (int X, int Y)[] OutlineDirections = [(-1, 0), (1, 0), (0, -1), (0, 1)];
    private char[] _chars = new char[16];
    private int _length;

    public float FontSize { get; set; } = 32f;

    public bool Bold { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black.WithAlpha(0f);

    /// <summary>Outline thickness in canvas units at scale 1; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public int Length => _length;

    public string Text
    {
        get => new(_chars, 0, _length);
        set => SetText((value ?? string.Empty).AsSpan());
    }

    /// <summary>Replaces the text without allocating once the buffer is large enough.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.Length > _chars.Length)
        {
            _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        }

        text.CopyTo(_chars);
        _length = text.Length;
    }

    public override void Render(DrawList list, in Matrix3x2 worldToTarget)
    {
        if (_length == 0 || Color.A <= 0f)
        {
            return;
        }

        var matrix = Transform.LocalToWorldMatrix * worldToTarget;
        var measurer = Runtime.TextMeasurer;
        // World units to canvas units: the text's size is given in canvas units at scale 1.
        float unit = 1f / DesignCanvas.UnitsPerWorldUnit;
        var span = new ReadOnlySpan<char>(_chars, 0, _length);
        float width = measurer.MeasureWidth(span, FontSize, Bold, 0f) * unit;
        float height = measurer.LineHeight(FontSize, Bold) * unit;
        var topLeft = Vector2.Transform(new Vector2(-width * 0.5f, height * 0.5f), matrix);
        float scale = MathF.Sqrt(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12) * unit;
        var cmd = new TextCommand
        {
            Chars = _chars,
            Start = 0,
            Length = _length,
            FontSize = FontSize * scale,
            BaseFontSize = FontSize,
            Bold = Bold,
            Rotation = MathF.Atan2(matrix.M12, matrix.M11),
        };

        if (OutlineWidth > 0f && OutlineColor.A > 0f)
        {
            cmd.Color = OutlineColor.WithAlpha(OutlineColor.A * Color.A);
            float o = OutlineWidth * scale;
            foreach (var (dx, dy) in OutlineDirections)
            {
                cmd.Position = topLeft + new Vector2(dx * o, dy * o);
                list.AddText(cmd);
            }
        }

        cmd.Position = topLeft;
        cmd.Color = Color;
        list.AddText(cmd);
    }
}
