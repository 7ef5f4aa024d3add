namespace Aerodrome.Engine.Tweening;

/// <summary>A handle to a sequence; builds its timeline. Building calls on a stale handle do nothing.</summary>
public readonly struct SequenceHandle : ITweenHandle
{
    private readonly TweenHandle _handle;

    internal SequenceHandle(Sequence sequence) => _handle = new TweenHandle(sequence);

    public TweenHandle Handle => _handle;

    public static implicit operator TweenHandle(SequenceHandle sequence) => sequence._handle;

    private Sequence? Live => _handle.Live as Sequence;

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public SequenceHandle Append(TweenHandle child)
    {
        if (Live is { } sequence && child.Live is { } tween) sequence.Append(tween);
        return this;
    }

    /// <summary>Adds a tween at the time of the item added last, so they run together.</summary>
    public SequenceHandle Join(TweenHandle child)
    {
        if (Live is { } sequence && child.Live is { } tween) sequence.Join(tween);
        return this;
    }

    /// <summary>Adds a tween at an absolute time of the timeline.</summary>
    public SequenceHandle Insert(float time, TweenHandle child)
    {
        if (Live is { } sequence && child.Live is { } tween) sequence.Insert(time, tween);
        return this;
    }

    /// <summary>Adds a wait at the end.</summary>
    public SequenceHandle AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Adds a wait at the beginning, moving everything already inserted later.</summary>
    public SequenceHandle PrependInterval(float seconds)
    {
        Live?.PrependInterval(seconds);
        return this;
    }

    /// <summary>Adds a callback at the end.</summary>
    public SequenceHandle AppendCallback(Action callback)
    {
        Live?.AppendCallback(callback);
        return this;
    }

    /// <summary>Adds a callback at an absolute time of the timeline.</summary>
    public SequenceHandle InsertCallback(float time, Action callback)
    {
        Live?.InsertCallback(time, callback);
        return this;
    }
}
