using System.Numerics;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Gameplay;
using Aerodrome.Guide;
using Aerodrome.Tests.App;
using Aerodrome.UI;

namespace Aerodrome.Tests.Guide;

/// <summary>
/// The real main scene with the guide, started from a new game or from a saved record, and the pointer moves
/// a player makes: taps on controls and drags between board slots and the runway, all in canvas units.
/// </summary>
internal sealed class GuideSceneFixture : IDisposable
{
    public GuideSceneFixture(Action<GameData>? prepare = null)
    {
        App = new MainSceneFixture(f =>
        {
            if (prepare is not null)
            {
                var earlier = f.NewModule();
                earlier.Load();
                prepare(earlier.m_game_data);
                earlier.Save();
            }
        });
        App.Start();
        // The guide shows its saved step two frames after it starts.
        App.Engine.Step(3);
    }

    public MainSceneFixture App { get; }

    public GameData Data => App.Data;

    public GuideSystem Guide => GuideSystem.Instance!;

    public HandAutoHelpPanelController Hand => HandAutoHelpPanelController.Instance!;

    public HeadlessEngine Engine => App.Engine;

    /// <summary>The guide analytics events, in order, by name.</summary>
    public List<string> GuideEvents => App.Platform.Events
        .Select(e => e.Split(' ')[0])
        .Where(e => e.Contains("newguide", StringComparison.Ordinal) || e.Contains("guide", StringComparison.Ordinal))
        .ToList();

    /// <summary>The step the save file holds, read back as a new process would.</summary>
    public int SavedStep()
    {
        var module = App.NewModule();
        module.Load();
        return module.m_game_data.Guide;
    }

    public Vector2 SlotPoint(int slot) => Engine.Runtime.Camera.WorldToCanvas(Flat(Airports.Instance![slot].Transform.Position));

    public Vector2 RunwayPoint() =>
        Engine.Runtime.Camera.WorldToCanvas(Flat(Engine.Runtime.Find("GameScene")!.Transform.FindDeep("MapStart")!.Position));

    public Vector2 BuyPoint() => MainPanelController.Instance!.m_buttonBuy.GameObject.RectTransform!.CanvasRect.Center;

    /// <summary>The ring's centre on the canvas.</summary>
    public Vector2 RingPoint() => Flat(Guide.m_guideTarget!.Position);

    public void TapDialog() => Engine.Tap(new Vector2(360, 700));

    public void Dispose() => App.Dispose();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
