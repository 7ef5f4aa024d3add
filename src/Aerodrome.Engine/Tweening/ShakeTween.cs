using System.Numerics;

namespace Aerodrome.Engine.Tweening;

/// <summary>
/// Shakes a 3-vector (a position, or rotation angles) around the value it had when the shake started, through a
/// chain of random offsets that ends back on that value. Each offset points roughly opposite the previous one,
/// turned by up to <c>randomness</c> degrees; with fade out the offsets shrink to nothing.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private Func<object, Vector3>? _getter;
    private Action<object, Vector3>? _setter;
    private Vector3 _strength;
    private int _vibrato;
    private float _randomness;
    private bool _fadeOut;
    private Vector3 _origin;
    private Vector3[] _offsets = new Vector3[16];
    private int _segments;

    internal void Bind(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 strength,
        int vibrato, float randomness, bool fadeOut)
    {
        Target = target;
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
    }

    protected override void CaptureStart()
    {
        _origin = _getter!(Target!);
        _segments = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        if (_offsets.Length < _segments + 1) _offsets = new Vector3[_segments + 1];
        var random = Manager.Random;
        float planar = random.Range(0f, 360f);
        // Along z (a turn about the view axis) the offsets swing from side to side; randomness trims their size.
        float axialSign = random.Range(0, 2) == 0 ? -1f : 1f;
        float axialTrim = _randomness / 180f * 0.5f;
        _offsets[0] = Vector3.Zero;
        for (int k = 1; k < _segments; k++)
        {
            if (k > 1) planar += 180f + random.Range(-_randomness, _randomness);
            axialSign = -axialSign;
            float axial = axialSign * (1f - random.Range(0f, axialTrim));
            float weight = _fadeOut ? (_segments - k) / (float)_segments : 1f;
            float a = planar * (MathF.PI / 180f);
            _offsets[k] = new Vector3(MathF.Cos(a) * _strength.X, MathF.Sin(a) * _strength.Y, axial * _strength.Z) * weight;
        }
        _offsets[_segments] = Vector3.Zero;
    }

    protected override void Apply(float easedProgress)
    {
        float position = Math.Clamp(easedProgress, 0f, 1f) * _segments;
        int index = (int)position;
        Vector3 offset;
        if (index >= _segments)
        {
            offset = _offsets[_segments];
        }
        else
        {
            offset = Vector3.Lerp(_offsets[index], _offsets[index + 1], position - index);
        }
        _setter!(Target!, _origin + offset);
    }

    internal override void Clear()
    {
        base.Clear();
        _getter = null;
        _setter = null;
    }
}
