/*
 * Runs ResourcesCenter on a headless engine and checks its effect pool, its templates and its
 * atlas sprites. xUnit builds a new instance of the class for each case, so the constructor sets
 * up a fresh center and the copy counter starts at zero. The effect tests register MakeEffect as
 * the factory; comparing its counter with IdleEffectCount tells whether an effect was newly built
 * or taken back from the pool.
 */
using System.Numerics;
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Resources;
using Aerodrome.Tests.Support;
using Aerodrome.UI;
using TemplateName = Aerodrome.Resources.ResourcesCenter.TemplateName;

namespace Aerodrome.Tests.UI;

public class ResourcesCenterTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    private readonly HeadlessEngine _engine = new();
    private readonly ResourcesCenter _center;
    /// <summary>
    /// Copies built by MakeEffect so far; it stays put when the pool hands out an idle effect.
    /// </summary>
    private int _made;

    public ResourcesCenterTests()
    {
        _center = _engine.Runtime.CreateObject("ResourcesCenter").AddComponent<ResourcesCenter>();
        _center.Init(new AtlasFiles(AtlasFiles.ShippedFolder));
    }

    [Theory]
    [InlineData(EffectName.GOLD_EFFECT, 10)]
    [InlineData(EffectName.MAP_END_TEXT, 8)]
    [InlineData(EffectName.MAP_END_GOLD, 8)]
    [InlineData(EffectName.MERGEPLANE, 3)]
    [InlineData(EffectName.BOX_PLANE, 5)]
    public void First_use_of_an_effect_makes_its_prepared_count_ready(EffectName name, int prepared)
    {
        // Registering only stores the factory, so the counter must still be 0 until the first
        // GetEffect.
        _center.RegisterEffect(name, MakeEffect);
        Assert.Equal(0, _made);

        var effect = _center.GetEffect(name);

        Assert.Equal(prepared, _made);
        Assert.True(effect.ActiveSelf);
        Assert.Null(effect.Transform.Parent);
        // One of the prepared copies is handed out: MERGEPLANE builds 3 and keeps 2 idle.
        Assert.Equal(prepared - 1, _center.IdleEffectCount(name));
    }

    [Fact]
    public void Effects_go_back_after_their_delay_and_are_reused_before_new_copies_are_made()
    {
        _center.RegisterEffect(EffectName.MERGEPLANE, MakeEffect, returnSeconds: 1f);
        // Three copies are prepared, so the fourth request finds none idle and builds one more.
        // ToList runs the lazy query once; without it each later assertion would take further
        // effects.
        var taken = Enumerable.Range(0, 4).Select(_ => _center.GetEffect(EffectName.MERGEPLANE)).ToList();
        Assert.Equal(4, _made);
        Assert.Equal(4, taken.Distinct().Count());

        _engine.StepSeconds(1.05f);
        Assert.All(taken, e => Assert.False(e.ActiveSelf));
        Assert.Equal(4, _center.IdleEffectCount(EffectName.MERGEPLANE));

        var again = _center.GetEffect(EffectName.MERGEPLANE);
        Assert.Contains(again, taken);
        Assert.True(again.ActiveSelf);
        Assert.Equal(4, _made);
    }

    [Fact]
    public void An_effect_without_a_template_is_a_programming_error()
    {
        Assert.Throws<InvalidOperationException>(() => _center.GetEffect(EffectName.TROPHY));
    }

    [Fact]
    public void Templates_come_by_name_and_by_id_with_unknown_ids_using_the_first()
    {
        _center.RegisterTemplate("Airport_plane", () => _engine.Runtime.CreateObject("board plane"));
        // This factory overload receives the parent and has to pass it on itself, which the parent
        // check below relies on.
        _center.RegisterTemplate("Fly_plane", (r, parent) => r.CreateObject("flying plane", parent));
        _center.SetTemplate(TemplateName.Plane, "Airport_plane");
        _center.SetTemplate(TemplateName.FlyPlane, "Fly_plane");
        var parent = _engine.Runtime.CreateObject("board").Transform;

        Assert.Equal("board plane", _center.GetTemplate(_center.m_templateAirportName, parent).Name);
        Assert.Same(parent, _center.GetTemplate("Fly_plane", parent).Transform.Parent);
        Assert.Equal("flying plane", _center.GetTemplate(TemplateName.FlyPlane).Name);
        // Id 7 was never set, so it falls back to the first id, Plane. A lookup by string has no
        // such fallback and throws.
        Assert.Equal("board plane", _center.GetTemplate((TemplateName)7).Name);
        Assert.Throws<KeyNotFoundException>(() => _center.GetTemplate("PlaneBox"));
    }

    [Theory]
    [InlineData("game", "plane_12")]
    [InlineData("game", "box_3")]
    [InlineData("allnewui", "info_pill")]
    [InlineData("otherui", "wheel_pointer")]
    [InlineData("loading", "loading_bar_fill")]
    public void The_atlases_are_loaded_and_serve_their_sprites(string atlas, string sprite)
    {
        // "otherui" is served by the default arm, so a mistyped atlas name in the data would be
        // looked up there too.
        var found = atlas switch
        {
            "game" => _center.GetGameSprite(sprite),
            "allnewui" => _center.GetAllUiSprite(sprite),
            "loading" => _center.GetLoadingSprite(sprite),
            _ => _center.GetAllOtherUiSprite(sprite),
        };

        Assert.NotNull(found);
        Assert.Equal(sprite, found!.Name);
        Assert.Null(_center.GetGameSprite("no_such_sprite"));
        // The box number becomes part of the sprite name: 2 has to give the very same object as
        // "box_2".
        Assert.Same(_center.GetGameSprite("box_2"), _center.GetBoxSprite(2));
    }

    private GameObject MakeEffect(EngineRuntime runtime, Transform? parent)
    {
        _made++;
        var go = runtime.CreateObject("effect" + _made, parent);
        go.Transform.LocalPosition = new Vector3(1, 2, 0);
        return go;
    }
}
