using System.Globalization;
using System.Numerics;
using System.Text;
using Aerodrome.Gameplay.Scene;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Board;

/// <summary>The board's test document and track.</summary>
internal static class SampleConfigs
{
    /// <summary>
    /// Three plane levels (10, 25 and 60 gold a second, 12 s laps, 5 and 10 experience for a merge) and three
    /// user levels (4, 6 and 6 slots; 2, 3 and 3 planes in the air; the second pays 1500 gold and 5 diamonds).
    /// </summary>
    public static SampleConfig Board() => new SampleConfig()
        .With("PlaneLevel",
            Plane(1, "10", "5", "100", "50"),
            Plane(2, "25", "10", "400", "200"),
            Plane(3, "60", "20", "1600", "800"))
        .With("UserLevel",
            ["1", "10", "4", "2", "0", "0", "0"],
            ["2", "30", "6", "3", "1500", "0", "5"],
            ["3", "100", "6", "3", "0", "0", "0"])
        .With("PlaneTrail", ["255", "128", "0"], ["0", "200", "255"], ["200", "0", "200"])
        .With("en", ["error_100", "The runway is full"], ["hello", "Hello"]);

    private static string[] Plane(int level, string profit, string exp, string price, string resolve) =>
    [
        level.ToString(CultureInfo.InvariantCulture), BoardFixture.LapTime.ToString(CultureInfo.InvariantCulture),
        "plane_" + level, "lock_" + level, "plane_fly_" + level, profit, "0", exp, price, "0", "1.1", "1", "1", "",
        "0.1", "0.2", "1", "plane_name_" + level, resolve, "0",
    ];

    /// <summary>A round track of 16 points, the finish at the bottom, drawn in map design units.</summary>
    public static TrackFile CircleTrack()
    {
        var json = new StringBuilder("{\"size\":[720,560],\"finishIndex\":0,\"points\":[");
        for (int i = 0; i < 16; i++)
        {
            double a = -Math.PI / 2 - i * 2 * Math.PI / 16;
            var p = new Vector2((float)(200 * Math.Cos(a)), (float)(200 * Math.Sin(a)));
            if (i > 0)
            {
                json.Append(',');
            }

            json.Append(CultureInfo.InvariantCulture, $"{{\"x\":{p.X},\"y\":{p.Y}}}");
        }

        return TrackFile.Load(json.Append("]}").ToString());
    }
}
