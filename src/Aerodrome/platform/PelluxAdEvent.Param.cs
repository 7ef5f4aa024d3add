using System.Text.Json;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Platform;

public static partial class PelluxAdEvent
{
    /// <summary>The payload of an ad callback. A text that does not parse gives empty strings, so nothing matches a tag.</summary>
    public sealed class Param
    {
        public string session { get; set; } = "";
        public string placement { get; set; } = "";
        public string callback { get; set; } = "";
        public int code { get; set; }
        public long ts { get; set; }

        public static Param Parse(string json)
        {
            try
            {
                var p = JsonSerializer.Deserialize<Param>(json) ?? new Param();
                p.session ??= "";
                p.placement ??= "";
                p.callback ??= "";
                return p;
            }
            catch (JsonException e)
            {
                GameLog.Error("ad callback not understood: " + e.Message);
                return new Param();
            }
        }
    }
}
