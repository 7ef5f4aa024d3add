namespace Aerodrome.Resources;

public sealed partial class ResourcesCenter
{
    /// <summary>The pooled effects; <see cref="PreparedCount"/> gives how many each pool makes ready on first use.</summary>
    public enum EffectName
    {
        MAP_END_TEXT = 0,
        BOX_PLANE = 1,
        FIREWORK = 2,
        LIGHT_HIT = 3,
        LIGHT_TRAILING = 4,
        MERGEPLANE_LIGHT = 5,
        PLANEUP_1 = 6,
        PLANEUP_2 = 7,
        TROPHY = 8,
        MERGEPLANE = 9,
        GOLD_EFFECT = 10,
        MAP_END_GOLD = 11,
    }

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
