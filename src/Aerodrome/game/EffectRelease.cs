using Aerodrome.Engine.Pooling;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Gameplay;

/// <summary>Ends a pooled effect: back to its pool when it came from one, otherwise just hidden.</summary>
internal static class EffectRelease
{
    public static void Release(GameObject effect)
    {
        if (!effect.IsAlive)
        {
            return;
        }

        var pooled = effect.GetComponent<PooledObject>();
        if (pooled is not null)
        {
            pooled.ReturnToPool();
            return;
        }

        effect.Transform.SetParent(null, true);
        effect.SetActive(false);
    }
}
