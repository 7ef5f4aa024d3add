using Aerodrome.Engine.Scene;

namespace Aerodrome.App;

/// <summary>
/// Base of the process-wide scene components (panels, board holders, resource and sound holders): the
/// component registers itself as <see cref="Instance"/> when its object is created. A later object of the
/// same type replaces the earlier one; nothing clears the registration when the object is destroyed.
/// </summary>
/// <remarks>
/// The creation callback is sealed so that no subclass can skip the registration; a subclass that needs
/// work at creation overrides <see cref="OnAwake"/>, which runs right after it.
/// </remarks>
public abstract class SingletonBehavior<T> : Component where T : SingletonBehavior<T>
{
    protected static T? s_instance;

    /// <summary>The registered component; null until its scene object has been created.</summary>
    public static T? Instance => s_instance;

    protected sealed override void Awake()
    {
        s_instance = (T)this;
        OnAwake();
    }

    /// <summary>Creation work of the subclass, after the registration.</summary>
    protected virtual void OnAwake()
    {
    }
}
