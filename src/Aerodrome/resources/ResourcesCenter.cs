using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Pooling;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Resources;

/// <summary>
/// Holds the sprite atlases (the loading screen's own and the three big ones), the object templates (by name and by id), the pooled effects and the
/// configuration document. Its object survives scene changes.
/// <para>
/// The scene builders register what they make: <see cref="RegisterTemplate(string, Func{EngineRuntime, Transform?, GameObject})"/>
/// for object templates, <see cref="RegisterEffect"/> for effect templates. The main scene calls
/// <see cref="Init"/> when it creates the object, so sprites can be had while the rest of the scene is built.
/// </para>
/// <para>
/// <see cref="Init"/> has the loading screen's atlas ready at once and only begins the big atlases: their images
/// decode in the background and reach the GPU a little each frame through <see cref="ContinueLoading"/>, which the
/// loading bar calls until it is done; <see cref="FinishLoading"/> waits for the rest.
/// </para>
/// </summary>
public sealed partial class ResourcesCenter : SingletonBehavior<ResourcesCenter>
{
    public const string LoadingAtlasPath = "Game/UI/loading";
    public const string AllUiAtlasPath = "Game/UI/allnewui";
    public const string OtherUiAtlasPath = "Game/UI/otherui";
    public const string GameAtlasPath = "Game/UI/game";

    /// <summary>How long an effect stays out before it goes back to its pool, unless registered otherwise.</summary>
    public const float DefaultEffectSeconds = 5f;

    private static readonly int EffectCount = Enum.GetValues<EffectName>().Length;

    public SpriteAtlas? m_loadingAtlas;
    public SpriteAtlas? m_allUiAtlas;
    public SpriteAtlas? m_allOtherUiAtlas;
    public SpriteAtlas? m_gameAtlas;
    public SpriteAtlas? m_planeLowAtlas;
    public SpriteAtlas? m_planeHighAtlas;

    /// <summary>The configuration document's text.</summary>
    public string m_configs = "";

    public string m_templateFlyName = "Fly_plane";
    public string m_templateAirportName = "Airport_plane";
    public string m_templatePlaneBox = "PlaneBox";

    /// <summary>Gift-box sprite names of the game atlas, by box level minus 1.</summary>
    public string[] m_boxSpriteName = ["box_1", "box_2", "box_3"];

    /// <summary>Template names by <see cref="TemplateName"/>.</summary>
    public readonly string?[] m_templates = new string?[3];

    private readonly EffectEntry?[] m_effects = new EffectEntry?[EffectCount];
    private IAtlasSource? m_atlases;
    private ObjectPool? m_pool;

    /// <summary>Gives the centre its atlas source, registers it as the instance and starts loading the atlases.</summary>
    public void Init(IAtlasSource atlases, string configs = "")
    {
        m_atlases = atlases ?? throw new ArgumentNullException(nameof(atlases));
        m_configs = configs;
        GameContext.Current.Set(this);
        LoadAtlases();
    }

    protected override void OnAwake()
    {
        GameObject.DontDestroyOnLoad();
        if (m_loadingAtlas is null && m_atlases is not null)
        {
            LoadAtlases();
        }
    }

    /// <summary>True once every atlas image is on the GPU; uploads a little more when not.</summary>
    public bool ContinueLoading() => m_atlases?.ContinueLoading() ?? true;

    /// <summary>Waits until every atlas image is on the GPU.</summary>
    public void FinishLoading() => m_atlases?.FinishLoading();

    /// <summary>A sprite of the loading screen's atlas (its sky, logo and bar).</summary>
    public Sprite? GetLoadingSprite(string name) => m_loadingAtlas?.GetSprite(name);

    public Sprite? GetAllPlaneSprite(string name, int level) => m_gameAtlas?.GetSprite(name);

    public Sprite? GetGameSprite(string name) => m_gameAtlas?.GetSprite(name);

    public Sprite? GetAllUiSprite(string name) => m_allUiAtlas?.GetSprite(name);

    public Sprite? GetAllOtherUiSprite(string name) => m_allOtherUiAtlas?.GetSprite(name);

    /// <summary>The game-atlas sprite of a gift box's look (1 to 3).</summary>
    public Sprite? GetBoxSprite(int boxLevel) =>
        GetGameSprite(m_boxSpriteName[Math.Clamp(boxLevel, 1, m_boxSpriteName.Length) - 1]);

    /// <summary>Registers an object template under <paramref name="name"/>; the factory gets the parent of the copy.</summary>
    public void RegisterTemplate(string name, Func<EngineRuntime, Transform?, GameObject> factory) =>
        Runtime.Templates.Register(name, factory);

    /// <summary>Registers an object template made without regard to its parent (it is put under it afterwards).</summary>
    public void RegisterTemplate(string name, Func<GameObject> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        Runtime.Templates.Register(name, (_, _) => factory());
    }

    /// <summary>Makes the template named <paramref name="templateName"/> the one of id <paramref name="id"/>.</summary>
    public void SetTemplate(TemplateName id, string templateName) => m_templates[(int)id] = templateName;

    /// <summary>A copy of the template of that name, under <paramref name="parent"/>.</summary>
    public GameObject GetTemplate(string name, Transform? parent = null) => Runtime.Templates.Instantiate(name, parent);

    /// <summary>A copy of the template of the id; ids other than FlyPlane and Shop use the first.</summary>
    public GameObject GetTemplate(TemplateName id, Transform? parent = null)
    {
        int index = id is TemplateName.FlyPlane or TemplateName.Shop ? (int)id : 0;
        string name = m_templates[index] ?? throw new InvalidOperationException($"No template set for id {(TemplateName)index}.");
        return GetTemplate(name, parent);
    }

    /// <summary>
    /// Registers the template of an effect. Its pool makes <see cref="PreparedCount"/> copies ready the first
    /// time the effect is asked for; each copy goes back to the pool (hidden, detached) after
    /// <paramref name="returnSeconds"/> of play time.
    /// </summary>
    public void RegisterEffect(EffectName name, Func<EngineRuntime, Transform?, GameObject> factory,
        float returnSeconds = DefaultEffectSeconds)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (!(returnSeconds > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(returnSeconds), "An effect must go back to its pool after some time.");
        }

        var entry = new EffectEntry("Effect_" + name, returnSeconds);
        m_effects[(int)name] = entry;
        Pool.Register(entry.PoolName, PreparedCount(name), factory);
    }

    /// <summary>Registers the engine template named <paramref name="templateName"/> as the effect's template.</summary>
    public void RegisterEffect(EffectName name, string templateName, float returnSeconds = DefaultEffectSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(templateName);
        RegisterEffect(name, (runtime, parent) => runtime.Templates.Instantiate(templateName, parent), returnSeconds);
    }

    public bool HasEffect(EffectName name) => (uint)name < (uint)EffectCount && m_effects[(int)name] is not null;

    /// <summary>An active copy of the effect with no parent: an idle one reused, or a new one.</summary>
    public GameObject GetEffect(EffectName name)
    {
        EffectEntry entry = ((uint)name < (uint)EffectCount ? m_effects[(int)name] : null)
            ?? throw new InvalidOperationException($"The effect {name} has no template.");
        return Pool.Spawn(entry.PoolName, null, Vector3.Zero, entry.ReturnSeconds);
    }

    /// <summary>Idle copies of the effect waiting in its pool.</summary>
    public int IdleEffectCount(EffectName name) => HasEffect(name) ? Pool.IdleCount(m_effects[(int)name]!.PoolName) : 0;

    private ObjectPool Pool => m_pool ??= new ObjectPool(Runtime, "Effects");

    private void LoadAtlases()
    {
        // The loading screen draws its first frame with this one alone.
        m_loadingAtlas = LoadAtlas(LoadingAtlasPath);
        m_atlases!.FinishLoading();
        m_allUiAtlas = LoadAtlas(AllUiAtlasPath);
        m_allOtherUiAtlas = LoadAtlas(OtherUiAtlasPath);
        m_gameAtlas = LoadAtlas(GameAtlasPath);
    }

    private SpriteAtlas? LoadAtlas(string path)
    {
        try
        {
            return m_atlases!.Load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // The game can run with flat-coloured stand-ins, so a missing atlas is logged rather than fatal.
            GameLog.Error("atlas " + path + " not loaded: " + e.Message);
            return null;
        }
    }

    private sealed record EffectEntry(string PoolName, float ReturnSeconds);
}
