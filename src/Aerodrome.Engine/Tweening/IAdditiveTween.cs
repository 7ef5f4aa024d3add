namespace Aerodrome.Engine.Tweening;

/// <summary>A tween that adds its change each frame instead of setting the value, so it blends with other motion.</summary>
internal interface IAdditiveTween
{
    void SetAdditive(bool additive);
}
