/*
 * Checks the DataModule methods that edit the saved lists of planes and boxes. Each test builds a
 * DataServicesFixture, edits through its module and then reads the same GameData back as one
 * compact string, so a wrong field, order or count shows in a single comparison. Plane edits are
 * written as small text commands that the test translates into module calls.
 */
using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

public class DataServicesBoardRecordTests
{
    private static string Planes(GameData d) =>
        string.Join(" ", d.AllPlaneList.Select(p => $"{p.m_level}@{p.m_airportId}s{p.m_state}t{p.m_flytime}"));

    private static string Boxes(GameData d) =>
        string.Join(" ", d.AllBoxList.Select(b => $"{b.m_boxLevel}/{b.m_level}@{b.m_airportId}s{b.m_state}"));

    // planes start as 1@1 2@2 3@2 4@5 (level@slot)
    [Theory]
    [InlineData("del 2", "1@1s0t0 3@2s0t0 4@5s0t0")] // the first plane on the slot
    [InlineData("del 9", "1@1s0t0 2@2s0t0 3@2s0t0 4@5s0t0")]
    [InlineData("level 2 7", "1@1s0t0 7@2s0t0 3@2s0t0 4@5s0t0")]
    [InlineData("move 2 8", "1@1s0t0 2@8s0t0 3@2s0t0 4@5s0t0")]
    [InlineData("state 5 1", "1@1s0t0 2@2s0t0 3@2s0t0 4@5s1t0")]
    [InlineData("flytime 2 0.5", "1@1s0t0 2@2s0t0.5 3@2s0t0 4@5s0t0")]
    [InlineData("swap 2 5", "1@1s0t0 2@2s0t0 3@5s0t0 4@2s0t0")] // the last plane on each slot
    [InlineData("swap 1 9", "1@1s0t0 2@2s0t0 3@2s0t0 4@5s0t0")] // one slot without a plane: nothing
    [InlineData("add 6 1 3", "1@1s0t0 2@2s0t0 3@2s0t0 4@5s0t0 6@3s1t0")]
    public void PlaneRecordEdits(string edit, string planes)
    {
        using var fixture = new DataServicesFixture();
        var d = fixture.Data;
        // Slot 2 gets two planes on purpose: "del 2" removes level 2, the first match, while "swap
        // 2 5" moves level 3, the last match.
        foreach (var (level, slot) in new[] { (1, 1), (2, 2), (3, 2), (4, 5) })
        {
            d.AllPlaneList.Add(new SavePlane { m_level = level, m_airportId = slot });
        }

        string[] words = edit.Split(' ');
        // Words are parsed only when a case asks for them, so a short command such as "del 2"
        // never reads past its end.
        int A(int i) => int.Parse(words[i], System.Globalization.CultureInfo.InvariantCulture);
        var m = fixture.Module;
        switch (words[0])
        {
            case "del": m.DelGameDataPlane(A(1)); break;
            case "level": m.ChangeGameDataPlaneLevel(A(1), A(2)); break;
            case "move": m.ChangeGameDataPlaneAirport(A(1), A(2)); break;
            case "state": m.SetGameDataPlaneState(A(1), A(2)); break;
            case "flytime": m.SetGameDataPlaneFlytime(A(1), float.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture)); break;
            case "swap": m.ExchangeGameDataPlane(A(1), A(2)); break;
            case "add": m.AddGameDataPlane(A(1), A(2), A(3)); break;
        }

        Assert.Equal(planes, Planes(d));
        Assert.False(File.Exists(fixture.Folder.File("data.dat"))); // edits never save by themselves
    }

    [Fact]
    public void BoxRecordEdits()
    {
        using var fixture = new DataServicesFixture();
        var m = fixture.Module;
        m.CreatePlaneBoxToAirport(1, 4);
        m.CreatePlaneBoxToAirportSetId(2, 5, 7);
        m.CreatePlaneBoxNum(3, 6, 2);
        // A box made without an id waits at -1, while the 7 passed to CreatePlaneBoxToAirportSetId
        // ends up in m_airportId. CreatePlaneBoxNum repeats the same box, here twice.
        Assert.Equal("1/4@-1s0 2/5@7s0 3/6@-1s0 3/6@-1s0", Boxes(fixture.Data));

        m.DelGameDataBox(-1); // the first waiting box
        // No box has id 42, so the list must stay as it is and nothing may be thrown.
        m.DelGameDataBox(42);
        Assert.Equal("2/5@7s0 3/6@-1s0 3/6@-1s0", Boxes(fixture.Data));
        // A count of zero adds nothing, which leaves the three boxes from before.
        m.CreatePlaneBoxNum(1, 1, 0);
        Assert.Equal(3, fixture.Data.AllBoxList.Count);
    }
}
