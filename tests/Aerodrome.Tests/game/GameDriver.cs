using Aerodrome.Engine.Scene;
using Aerodrome.Gameplay;

namespace Aerodrome.Tests.Board;

/// <summary>Runs the game controller's frame step in the update phase, as the entry object does.</summary>
internal sealed class GameDriver : Component
{
    protected override void Update() => Game.Instance().Update(Time.DeltaTime);
}
