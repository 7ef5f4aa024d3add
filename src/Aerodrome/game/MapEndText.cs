using System.Numerics;
using System.Text;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.World;

namespace Aerodrome.Gameplay;

/// <summary>The "+gold" text of a paid lap: rises from the finish point, grows and fades, then goes back to its pool.</summary>
public sealed class MapEndText : Component
{
    /// <summary>How far the text rises, in scene-scale units.</summary>
    public const float Rise = 1.5f;

    public TextRenderer text = null!;

    private char[] _buffer = new char[32];

    protected override void OnEnable()
    {
        Transform.Position = Vector3.Zero;
        text.Color = Color.White;
        text.Transform.LocalScale = Vector3.One;
        var tweens = Runtime.Tweens;
        float rise = Rise * (GameScene.Instance?.m_GameScale.Y ?? 1f);
        // The finish point sets the start position after this call; the tweens take their start values on
        // their first step, so the text rises from there.
        tweens.Sequence()
            .Append(tweens.To(Transform, static o => ((Transform)o).LocalPosition.Y,
                static (o, v) => ((Transform)o).LocalPosition = ((Transform)o).LocalPosition with { Y = v }, rise, 1.5f)
                .SetRelative().SetEase(Ease.OutQuad))
            .Join(tweens.To(text, static o => ((TextRenderer)o).Color.A,
                static (o, v) => ((TextRenderer)o).Color = ((TextRenderer)o).Color.WithAlpha(v), 0.5f, 1.5f)
                .SetEase(Ease.InQuad))
            .Join(text.Transform.ScaleTo(1.2f, 1.5f).SetEase(Ease.InQuad))
            .AppendCallback(_finish ??= Finish)
            .SetOwner(GameObject);
    }

    private Action? _finish;

    private void Finish() => EffectRelease.Release(GameObject);

    /// <summary>Shows "+" followed by <paramref name="s"/>.</summary>
    public void Play(string s) => Play(new StringBuilder(s));

    public void Play(StringBuilder s)
    {
        int length = s.Length + 1;
        if (_buffer.Length < length)
        {
            _buffer = new char[length * 2];
        }

        _buffer[0] = '+';
        s.CopyTo(0, _buffer.AsSpan(1), s.Length);
        text.SetText(_buffer.AsSpan(0, length));
    }
}
