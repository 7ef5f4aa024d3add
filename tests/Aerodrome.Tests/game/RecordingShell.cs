/*
 * Serves the board's IGameShell calls in headless tests. The constructor registers each board
 * effect in the pool under its template name, and GetEffect spawns by that same name, so an effect
 * has to be in BoardSceneBuilder.Effects before it can be asked for. Panels, errors, sounds and
 * reports are only appended to lists in call order, which lets a test check their sequence as well
 * as their content.
 */
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Pooling;
using Aerodrome.Engine.Scene;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.Gameplay.Scene;
using Aerodrome.Resources;

namespace Aerodrome.Tests.Board;

/// <summary>A shell over the engine's templates and a pool, recording the panels, notices, sounds and reports asked for.</summary>
internal sealed class RecordingShell : IGameShell
{
    private readonly EngineRuntime _runtime;
    private readonly ObjectPool _pool;

    public RecordingShell(EngineRuntime runtime)
    {
        _runtime = runtime;
        _pool = new ObjectPool(runtime, "BoardEffects");
        foreach (var effect in BoardSceneBuilder.Effects)
        {
            // Declared inside the loop, so each factory lambda captures the name of its own
            // effect.
            var name = BoardSceneBuilder.EffectTemplateName(effect);
            _pool.Register(name, ResourcesCenter.PreparedCount(effect), (r, p) => r.Templates.Instantiate(name, p));
        }
    }

    public List<(GAME_MENU Menu, object? Msg)> Menus { get; } = new();
    public List<string> Errors { get; } = new();
    public List<AudioManager.Item> Sounds { get; } = new();
    public List<string> Reports { get; } = new();
    public bool IsShopShown { get; set; }


    public GameObject GetTemplate(string name) => _runtime.Templates.Instantiate(name);

    /// <summary>
    /// Every name gives null, so board code under test has to cope without a sprite.
    /// </summary>
    public Sprite? GetGameSprite(string name) => null;

    public string GetBoxSpriteName(int boxLevel) => "box_" + boxLevel;

    public GameObject GetEffect(EffectName effect) =>
        _pool.Spawn(BoardSceneBuilder.EffectTemplateName(effect), null, default, 5f);

    public void OpenMenu(GAME_MENU menu, object? msg) => Menus.Add((menu, msg));

    public void ShowError(string text) => Errors.Add(text);

    public void ReportPlay(string name, string value) => Reports.Add(name + ":" + value);

    public void PlaySound(AudioManager.Item item) => Sounds.Add(item);

    /// <summary>
    /// Does nothing, so a request for music leaves no entry in Sounds.
    /// </summary>
    public void PlayBKMusic()
    {
    }

    public void HideHandHint()
    {
    }
}
