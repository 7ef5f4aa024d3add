using System.Runtime.CompilerServices;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tweening;

/// <summary>
/// Gives every engine its tween manager: made on first use with the engine's random source and registered as a
/// frame system, so tweens step once per frame on the engine's (scaled) frame time.
/// </summary>
public static class RuntimeTweens
{
    private static readonly ConditionalWeakTable<EngineRuntime, TweenManager> Managers = new();

    extension(EngineRuntime runtime)
    {
        /// <summary>The engine's tween manager.</summary>
        public TweenManager Tweens
        {
            get
            {
                if (Managers.TryGetValue(runtime, out TweenManager? manager)) return manager;
                manager = Managers.GetValue(runtime, static r => new TweenManager(r.Random));
                runtime.AddSystem(manager);
                return manager;
            }
        }
    }
}
