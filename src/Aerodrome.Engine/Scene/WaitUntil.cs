namespace Aerodrome.Engine.Scene;

/// <summary>Yielded from a routine: resume at the first later routine phase in which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public Func<bool> Condition { get; }
}
