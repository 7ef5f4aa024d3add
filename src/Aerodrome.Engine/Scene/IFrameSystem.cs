namespace Aerodrome.Engine.Scene;

/// <summary>
/// A service that steps once per frame after the component updates and routines and before the late updates
/// (tweens, audio). Registered with <see cref="EngineRuntime.AddSystem"/>.
/// </summary>
public interface IFrameSystem
{
    /// <param name="deltaSeconds">The frame's scaled time step.</param>
    void Update(float deltaSeconds);
}
