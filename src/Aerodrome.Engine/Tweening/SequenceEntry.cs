namespace Aerodrome.Engine.Tweening;

/// <summary>One item on a sequence's timeline: a child tween spanning [Time, End], or a callback at Time.</summary>
internal struct SequenceEntry
{
    public float Time;
    public float End;
    public Tween? Tween;
    public Action? Callback;
}
