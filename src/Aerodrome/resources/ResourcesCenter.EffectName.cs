using Aerodrome.Contracts;

namespace Aerodrome.Resources;

public sealed partial class ResourcesCenter
{
    /// <summary>Object templates by id.</summary>
    public enum TemplateName
    {
        Plane = 0,
        FlyPlane = 1,
        Shop = 2,
    }

    /// <summary>Declared for sprite lookups by id; nothing uses it.</summary>
    public enum SpriteName
    {
        Plane = 0,
    }

    /// <summary>How many copies the effect's pool makes ready the first time the effect is asked for.</summary>
    public static int PreparedCount(EffectName name) => name switch
    {
        EffectName.MAP_END_TEXT => 8,
        EffectName.MERGEPLANE => 3,
        EffectName.GOLD_EFFECT => 10,
        EffectName.MAP_END_GOLD => 8,
        _ => 5,
    };
}
