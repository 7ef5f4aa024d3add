using Aerodrome.Engine.Scene;
using Aerodrome.Resources;
using Aerodrome.UI;

namespace Aerodrome.App.Scenes;

/// <summary>Makes the persistent resource centre in the first scene that needs it; later scenes find it.</summary>
internal static class ResourcesHolder
{
    public const string ObjectName = "ResourcesCenter";

    public static ResourcesCenter Ensure(EngineRuntime runtime, GameSceneOptions options)
    {
        if (ResourcesCenter.Instance is { IsAlive: true } existing && existing.Runtime == runtime)
        {
            return existing;
        }

        var holder = runtime.CreateObject(ObjectName);
        holder.DontDestroyOnLoad();
        var center = holder.AddComponent<ResourcesCenter>();
        center.Init(options.Atlases, options.ConfigText());
        return center;
    }
}
