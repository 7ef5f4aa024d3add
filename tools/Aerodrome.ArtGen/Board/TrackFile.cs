/*
 * Writes the waypoints from FlightTrack.CentredPoints, with the map size, as one JSON object,
 * replacing a file already at the path. The space, curve and direction texts and the finish index
 * are fixed here rather than computed, so they have to be kept in step with FlightTrack by hand.
 */
using System.Text.Json;

namespace Aerodrome.ArtGen.Board;

/// <summary>Writes track.json: the flight loop's waypoints with their coordinate convention spelled out.</summary>
public static class TrackFile
{
    public static void Write(string path)
    {
        // Locals are disposed in reverse order, so the writer flushes its buffer before the stream
        // closes.
        using var stream = File.Create(path);
        // The relaxed encoder keeps the plus signs in the text below readable; the default one
        // would escape them.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        w.WriteStartObject();
        w.WriteString("sprite", "map_bg");
        w.WriteString("space", "design units of the map_bg sprite; origin at the sprite centre (its pivot 0.5,0.5); +x right, +y up");
        w.WriteStartArray("size");
        w.WriteNumberValue(FlightTrack.MapWidth);
        w.WriteNumberValue(FlightTrack.MapHeight);
        w.WriteEndArray();
        w.WriteString("curve", "closed uniform Catmull-Rom through the points, in order");
        w.WriteString("direction", "clockwise on screen: point 0 is the bottom middle (finish), then left side, top, right side");
        w.WriteNumber("finishIndex", 0);
        w.WriteStartArray("points");
        foreach (var p in FlightTrack.CentredPoints())
        {
            w.WriteStartObject();
            w.WriteNumber("x", p.X);
            w.WriteNumber("y", p.Y);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
