namespace Aerodrome.Engine.Tweening;

/// <summary>The settings only tweens of one value type have.</summary>
internal interface IValueTween<T> where T : struct
{
    void SetFrom(T value);
}
