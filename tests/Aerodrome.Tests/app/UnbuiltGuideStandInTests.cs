using Aerodrome.Data;
using Aerodrome.Gameplay;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.App;

/// <summary>
/// Until the new-player guide exists, a record that never began it starts at the guide's end, so timed gift
/// boxes come and the board is playable; a record already inside the guide keeps its step.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class UnbuiltGuideStandInTests
{
    [Theory]
    [InlineData(null, 7)] // a new game: no save file
    [InlineData(0, 7)]    // a save that never began the guide
    [InlineData(3, 3)]    // inside the guide: left to the guide
    [InlineData(9, 9)]
    public void A_record_at_the_guides_first_step_starts_at_its_end(int? savedStep, int expected)
    {
        using var app = new MainSceneFixture(fixture =>
        {
            if (savedStep is { } step)
            {
                var earlier = fixture.NewModule();
                earlier.Load();
                earlier.m_game_data.Guide = step;
                earlier.Save();
            }
        });

        app.Start();

        Assert.Equal(expected, app.Data.Guide);
    }

    [Fact]
    public void On_a_new_game_the_timed_gift_boxes_come()
    {
        using var app = new MainSceneFixture();
        app.Start();

        // The first timed box is due 8.5 s after the start.
        app.Engine.StepSeconds(9f);

        Assert.NotEmpty(Game.Instance().m_planeBox_List);
    }
}
