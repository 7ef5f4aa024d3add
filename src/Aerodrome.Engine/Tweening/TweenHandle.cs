using System.Numerics;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Tweening;

/// <summary>
/// A reference to a tween that remembers which use of the pooled object it belongs to. Once the tween is killed
/// (or finishes and is auto-killed) the handle is stale: it reports inactive and every call on it does nothing,
/// even after the object is reused for another tween. The default handle is stale too.
/// </summary>
public readonly struct TweenHandle : ITweenHandle, IEquatable<TweenHandle>
{
    private readonly Tween? _tween;
    private readonly int _generation;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _generation = tween.Generation;
    }

    TweenHandle ITweenHandle.Handle => this;

    /// <summary>The tween while this handle still refers to it; null once it is gone.</summary>
    internal Tween? Live => _tween is not null && _tween.Generation == _generation && _tween.IsAlive ? _tween : null;

    /// <summary>Starts the tween from <paramref name="value"/> instead of the current value.</summary>
    public TweenHandle From(float value) => SetFrom(value);

    /// <inheritdoc cref="From(float)"/>
    public TweenHandle From(Vector2 value) => SetFrom(value);

    /// <inheritdoc cref="From(float)"/>
    public TweenHandle From(Vector3 value) => SetFrom(value);

    /// <inheritdoc cref="From(float)"/>
    public TweenHandle From(Color value) => SetFrom(value);

    private TweenHandle SetFrom<T>(T value) where T : struct
    {
        Tween? tween = Live;
        if (tween is null) return this;
        if (tween is not IValueTween<T> valueTween)
            throw new InvalidOperationException($"This tween does not animate a {typeof(T).Name}.");
        if (tween.Started) throw new InvalidOperationException("The tween has already taken its start value.");
        valueTween.SetFrom(value);
        return this;
    }

    public bool Equals(TweenHandle other) => ReferenceEquals(_tween, other._tween) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_tween, _generation);

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);
}
