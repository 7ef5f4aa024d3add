namespace Aerodrome.Engine.Tweening;

/// <summary>A tween whose end can be taken as an offset from where it starts.</summary>
internal interface IRelativeTween
{
    void SetRelative(bool relative);
}
