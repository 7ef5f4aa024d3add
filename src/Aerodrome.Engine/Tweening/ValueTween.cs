/*
 * Interpolates a struct value between two endpoints and writes it through one of two accessor
 * pairs, with the arithmetic supplied by TOps. Bind stores a pair and resets the options,
 * CaptureStart fixes both endpoints from those options, and Apply depends on them for each write.
 * Clear drops the accessors before the pooled object is bound again.
 */
namespace Aerodrome.Engine.Tweening;

/// <summary>
/// Tweens one value of type <typeparamref name="T"/> read and written through accessors. Accessors either take
/// the target object (static lambdas, so creating the tween allocates nothing) or are plain closures.
/// </summary>
internal sealed class ValueTween<T, TOps> : Tween, IValueTween<T>, IRelativeTween, IAdditiveTween
    where T : struct
    where TOps : IValueOps<T>
{
    private Func<object, T>? _targetGetter;
    private Action<object, T>? _targetSetter;
    private Func<T>? _getter;
    private Action<T>? _setter;
    private T _endSetting;
    private T _from;
    private bool _hasFrom;
    private bool _relative;
    private bool _additive;
    private T _start;
    private T _end;
    private T _lastAdditive;

    internal void Bind(object target, Func<object, T> getter, Action<object, T> setter, T end)
    {
        Target = target;
        _targetGetter = getter;
        _targetSetter = setter;
        Reset(end);
    }

    internal void Bind(Func<T> getter, Action<T> setter, T end)
    {
        _getter = getter;
        _setter = setter;
        Reset(end);
    }

    private void Reset(T end)
    {
        _endSetting = end;
        _hasFrom = false;
        _relative = false;
        _additive = false;
    }

    public void SetFrom(T value)
    {
        _from = value;
        _hasFrom = true;
    }

    public void SetRelative(bool relative) => _relative = relative;

    public void SetAdditive(bool additive)
    {
        // An additive tween treats its end as an offset from the start; turning additive off
        // leaves relative on.
        _additive = additive;
        if (additive) _relative = true;
    }

    protected override void CaptureStart()
    {
        _start = _hasFrom ? _from : Read();
        // With a start of 10 and a setting of 5, a relative tween ends at 15, an absolute one at
        // 5.
        _end = _relative ? TOps.Add(_start, _endSetting) : _endSetting;
        _lastAdditive = _start;
    }

    protected override void Apply(float easedProgress)
    {
        T value = TOps.Lerp(_start, _end, easedProgress);
        if (_additive)
        {
            // Add only this step's change, so other motion of the same value is kept.
            Write(TOps.Add(Read(), TOps.Subtract(value, _lastAdditive)));
            // Keeps the total reached so far: a later step from 12 to 13 then adds only 1.
            _lastAdditive = value;
        }
        else
        {
            Write(value);
        }
    }

    private T Read() => _targetGetter is not null ? _targetGetter(Target!) : _getter!();

    private void Write(T value)
    {
        if (_targetSetter is not null) _targetSetter(Target!, value);
        else _setter!(value);
    }

    internal override void Clear()
    {
        base.Clear();
        // Read and Write test the target pair first, so a leftover would win over closures bound
        // on reuse.
        _targetGetter = null;
        _targetSetter = null;
        _getter = null;
        _setter = null;
    }
}
