/*
 * Lets the board run on an engine runtime without the rest of the game's interface. The
 * constructor registers one factory per board effect in a single pool, and GetEffect later spawns
 * from that pool, so both must take the name from BoardSceneBuilder.EffectTemplateName. Sprite
 * lookups give null, and the menu, error, report, music, sound and hint calls do nothing.
 */
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Pooling;
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.Gameplay.Scene;
using Aerodrome.Resources;

namespace Aerodrome.Bench;

/// <summary>The board's shell for the benchmark: engine templates and pooled effects, no panels or sound.</summary>
internal sealed class BoardBenchShell : IGameShell
{
    private readonly EngineRuntime _runtime;
    private readonly ObjectPool _pool;

    public BoardBenchShell(EngineRuntime runtime)
    {
        _runtime = runtime;
        _pool = new ObjectPool(runtime, "BoardEffects");
        foreach (var effect in BoardSceneBuilder.Effects)
        {
            // Declared inside the loop, so each factory lambda captures the template name of its
            // own effect.
            var name = BoardSceneBuilder.EffectTemplateName(effect);
            _pool.Register(name, ResourcesCenter.PreparedCount(effect), (r, p) => r.Templates.Instantiate(name, p));
        }
    }

    public bool IsShopShown => false;

    public GameObject GetTemplate(string name) => _runtime.Templates.Instantiate(name);

    public Sprite? GetGameSprite(string name) => null;

    public string GetBoxSpriteName(int boxLevel) => "box_1";

    public GameObject GetEffect(EffectName effect) =>
        _pool.Spawn(BoardSceneBuilder.EffectTemplateName(effect), null, default, 5f);

    public void OpenMenu(GAME_MENU menu, object? msg) { }

    public void ShowError(string text) { }

    public void ReportPlay(string name, string value) { }

    public void PlaySound(AudioManager.Item item) { }

    public void PlayBKMusic() { }

    public void HideHandHint() { }
}
