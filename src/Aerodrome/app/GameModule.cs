using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Core;
using Aerodrome.Gameplay;

namespace Aerodrome.App;

/// <summary>Forwards the start-up and the frame step to the game controller.</summary>
public sealed class GameModule : Singleton<GameModule>
{
    /// <summary>What the board uses of the rest of the game; the start-up's shell unless set otherwise.</summary>
    public IGameShell? Shell { get; set; }

    /// <summary>The program's random source, handed to the game controller at its load.</summary>
    public IRandomSource? Random { get; set; }

    /// <summary>Creates the game controller (first use), gives it its shell and random source, and loads it.</summary>
    public void Load()
    {
        Game game = Game.Instance();
        game.Shell = Shell ?? new GameShell();
        if (Random is not null)
        {
            game.Random = Random;
        }

        game.Load();
    }

    public void Start() => Game.Instance().Start();

    public void Update(float delta_time) => Game.Instance().Update(delta_time);

    /// <summary>Gold the flying planes earn in <paramref name="seconds"/> at the base rate (for reminders).</summary>
    public BigNumber GetSecAllGold(long seconds, bool save) => Game.Instance().GetSecAllGold(seconds, save);
}
