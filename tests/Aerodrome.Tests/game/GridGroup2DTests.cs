/*
 * Checks where GridGroup2D puts 7, 11 and 15 equal cells. Each test goes through Layout, which
 * builds a fresh headless scene, runs one layout pass and returns the local positions in child
 * order, and then compares them with coordinates worked out by hand. Those coordinates are exact
 * binary fractions such as 0.625, so they are compared without a tolerance.
 */
using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.World;
using Aerodrome.Gameplay;

namespace Aerodrome.Tests.Board;

public class GridGroup2DTests
{
    private static Vector2[] Layout(int count)
    {
        var engine = new HeadlessEngine();
        var container = new GameObject(engine.Runtime, "Grid");
        for (int i = 0; i < count; i++)
        {
            var child = new GameObject("Cell", container.Transform);
            child.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1f);
        }

        // The cells and their collider sizes are in place before UpdateData, and the positions are
        // read straight after it, with no engine step between.
        var grid = container.AddComponent<GridGroup2D>();
        grid.m_spacing = new Vector2(0.5f, 0.25f);
        grid.UpdateData();
        return Enumerable.Range(0, count)
            .Select(i => new Vector2(container.Transform.GetChild(i).LocalPosition.X, container.Transform.GetChild(i).LocalPosition.Y))
            .ToArray();
    }

    [Fact]
    public void Seven_slots_make_four_rows_of_two_with_the_seventh_centred()
    {
        var cells = Layout(7);
        // Cell 2 x 1 with spacing 0.5 x 0.25: columns at -1.25 and 1.25; four rows from 1.875 down by 1.25.
        float[] rows = [1.875f, 0.625f, -0.625f, -1.875f];
        var expected = new List<Vector2>();
        for (int i = 0; i < 6; i++)
        {
            // Cells fill row by row from the left: i = 3 gives row 1 and the right column, (1.25,
            // 0.625).
            expected.Add(new Vector2(i % 2 == 0 ? -1.25f : 1.25f, rows[i / 2]));
        }

        expected.Add(new Vector2(0f, rows[3]));
        Assert.Equal(expected, cells);
    }

    [Fact]
    public void Eleven_slots_make_five_rows_the_top_one_of_three_and_the_rest_shifted_by_half_a_cell()
    {
        var cells = Layout(11);
        // The row pitch is 1 + 0.25 = 1.25, so five rows centred on zero start at 2 * 1.25 = 2.5.
        float[] rows = [2.5f, 1.25f, 0f, -1.25f, -2.5f];
        var expected = new List<Vector2> { new(-2.5f, rows[0]), new(0f, rows[0]), new(2.5f, rows[0]) };
        for (int r = 1; r < 5; r++)
        {
            expected.Add(new Vector2(-1.25f, rows[r]));
            expected.Add(new Vector2(1.25f, rows[r]));
        }

        Assert.Equal(expected, cells);
    }

    [Fact]
    public void Fifteen_slots_make_five_rows_of_three()
    {
        var cells = Layout(15);
        Assert.Equal(5, cells.Select(c => c.Y).Distinct().Count());
        // GroupBy keeps the source order within a group, so this also proves that each row runs
        // left to right in child order.
        Assert.All(cells.GroupBy(c => c.Y), row => Assert.Equal([-2.5f, 0f, 2.5f], row.Select(c => c.X)));
    }
}
