using System.Numerics;
using System.Text.Json;

namespace Aerodrome.Gameplay.Scene;

/// <summary>
/// The track's centre line as the art drew it on the map sprite: points in the sprite's design units around
/// its centre (+y up), in flying order, the finish first.
/// </summary>
public sealed class TrackFile
{
    public Vector2 Size { get; init; }

    public int FinishIndex { get; init; }

    public Vector2[] Points { get; init; } = [];

    public static readonly string DefaultPath = Path.Combine("assets", "atlases", "track.json");

    /// <summary>Reads the track file shipped beside the program.</summary>
    public static TrackFile LoadShipped() => Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, DefaultPath)));

    public static TrackFile Load(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var size = root.GetProperty("size");
        var points = new List<Vector2>();
        foreach (var p in root.GetProperty("points").EnumerateArray())
        {
            points.Add(new Vector2(p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle()));
        }

        if (points.Count < 3)
        {
            throw new InvalidDataException("The track needs at least three points.");
        }

        int finish = root.TryGetProperty("finishIndex", out var f) ? f.GetInt32() : 0;
        return new TrackFile
        {
            Size = new Vector2(size[0].GetSingle(), size[1].GetSingle()),
            FinishIndex = Math.Clamp(finish, 0, points.Count - 1),
            Points = points.ToArray(),
        };
    }
}
