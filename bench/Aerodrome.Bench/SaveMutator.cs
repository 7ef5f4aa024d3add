/*
 * Produces an endless, repeatable stream of damaged save texts from a few real ones. The
 * constructor opens each save once and keeps both its sealed text and its plain JSON. Next sends
 * six draws in ten through MutateDocument and Seal, so the damage lies inside a properly sealed
 * file, and the rest through MutateFile, which damages the sealed text itself. Each choice comes
 * from one Random, so the order of draws is part of what a seed reproduces.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Aerodrome.Data;

namespace Aerodrome.Bench;

/// <summary>
/// Seeded mutations of real save files, for fuzzing the save loader: at the document level (values of the
/// wrong type, huge and negative numbers, missing and repeated keys, emptied or swapped lists, deep nesting,
/// truncated text, blocks spliced in from another save), then sealed again as the game seals a save; and at the
/// file level (truncation, flipped bits, spliced Base64 blocks, stray bytes).
/// </summary>
public sealed class SaveMutator
{
    /// <summary>
    /// Values at the edges of the number types: 2147483648 is one past int, 1e40 fits a double but
    /// not a float. The nodes are shared by all instances, so they are cloned before use; a
    /// JsonNode can have only one parent.
    /// </summary>
    private static readonly JsonNode?[] Strange =
    [
        null, JsonValue.Create(-1), JsonValue.Create(0), JsonValue.Create(2147483647), JsonValue.Create(2147483648L),
        JsonValue.Create(-2147483649L), JsonValue.Create(9223372036854775807L), JsonValue.Create(1e308), JsonValue.Create(-1e308),
        JsonValue.Create(1e40), JsonValue.Create(4.9e-324), JsonValue.Create(0.5), JsonValue.Create(true), JsonValue.Create(""),
        JsonValue.Create("NaN"), JsonValue.Create("Infinity"), JsonValue.Create("12"), JsonValue.Create("13/45/2025 99:99:99"),
        JsonValue.Create(new string('9', 400)), JsonValue.Create("\u0000\uFFFD"),
    ];

    /// <summary>
    /// Random is not safe for concurrent use, so each thread needs its own mutator.
    /// </summary>
    private readonly Random _random;
    private readonly string[] _texts;
    private readonly string[] _documents;
    private readonly byte[] _key;

    /// <param name="saves">Real save files (their Base64 text) sealed with <paramref name="key"/>.</param>
    public SaveMutator(int seed, IReadOnlyList<string> saves, byte[] key)
    {
        _random = new Random(seed);
        _texts = saves.ToArray();
        _key = key;
        _documents = saves.Select(s =>
        {
            using var document = SaveEnvelope.Open(s, key);
            // The raw text is a string of its own, so it outlives the document disposed here.
            return document.RootElement.GetRawText();
        }).ToArray();
    }

    /// <summary>The next mutated file text.</summary>
    public string Next() => _random.Next(10) < 6 ? Seal(MutateDocument(Pick(_documents))) : MutateFile(Pick(_texts));

    /// <summary>
    /// A document cut down to nothing becomes an empty file instead of a sealed empty text.
    /// </summary>
    private string Seal(string document) =>
        document.Length == 0 ? "" : SaveEnvelope.Seal(Encoding.UTF8.GetBytes(document), _key);

    private string MutateDocument(string document)
    {
        // Cases 0 and 1 cut the raw text and may leave invalid JSON. The other six draws in eight
        // parse it and make one to four edits, each on the tree the last one left, so the result
        // is well-formed.
        switch (_random.Next(8))
        {
            case 0:
                return document[.._random.Next(document.Length)];
            case 1:
                return Splice(document, Pick(_documents));
            default:
                var root = JsonNode.Parse(document)!;
                for (int i = 0, n = 1 + _random.Next(4); i < n; i++)
                {
                    MutateNode(root);
                }

                return root.ToJsonString();
        }
    }

    private void MutateNode(JsonNode root)
    {
        var (parent, key, index) = PickPlace(root);
        // Draws 4 and 5 both fall to the strange values, a third of the total. PickNode's result
        // still sits in the tree, so it must be cloned before it can be attached elsewhere.
        JsonNode? replacement = _random.Next(6) switch
        {
            0 => new JsonArray(),
            1 => new JsonObject(),
            2 => Nest(_random.Next(1, 200)),
            3 => PickNode(root).DeepClone(),
            _ => Strange[_random.Next(Strange.Length)]?.DeepClone(),
        };
        // Object members are removed one time in five and array elements one time in four;
        // otherwise they are replaced. An empty array has no element to replace, so it gets the
        // replacement appended.
        switch (parent)
        {
            case JsonObject o when _random.Next(5) == 0:
                o.Remove(key!);
                break;
            case JsonObject o:
                o[key!] = replacement;
                break;
            case JsonArray a when a.Count > 0 && _random.Next(4) == 0:
                a.RemoveAt(index);
                break;
            case JsonArray a when a.Count > 0:
                a[index] = replacement;
                break;
            case JsonArray a:
                a.Add(replacement);
                break;
        }
    }

    /// <summary>
    /// Walks down at random from the root and returns a container with the key or index of a place
    /// in it. The key is set for objects, the index for arrays. The root itself is never the place
    /// to be replaced.
    /// </summary>
    private (JsonNode Parent, string? Key, int Index) PickPlace(JsonNode root)
    {
        JsonNode parent = root;
        while (true)
        {
            switch (parent)
            {
                case JsonObject o when o.Count > 0:
                {
                    var member = o.ElementAt(_random.Next(o.Count));
                    // The "or" belongs to the pattern, so the coin toss applies to objects and
                    // arrays alike. Plain values end the walk at once.
                    if (member.Value is JsonObject or JsonArray && _random.Next(2) == 0)
                    {
                        parent = member.Value!;
                        continue;
                    }

                    return (o, member.Key, 0);
                }
                case JsonArray a when a.Count > 0:
                {
                    int i = _random.Next(a.Count);
                    if (a[i] is JsonObject or JsonArray && _random.Next(2) == 0)
                    {
                        parent = a[i]!;
                        continue;
                    }

                    return (a, null, i);
                }
                case JsonObject o:
                    // An empty object gets an invented key, x0 to x99, so that setting it adds a
                    // member.
                    return (o, "x" + _random.Next(100), 0);
                default:
                    return (parent, null, 0);
            }
        }
    }

    private JsonNode PickNode(JsonNode root)
    {
        var (parent, key, index) = PickPlace(root);
        JsonNode? node = parent switch
        {
            JsonObject o when key is not null && o.ContainsKey(key) => o[key],
            JsonArray a when a.Count > index => a[index],
            _ => null,
        };
        // A JSON null, an invented key or an empty array gives no node; the container stands in,
        // so callers can clone the result without a check.
        return node ?? parent;
    }

    /// <summary>
    /// Returns depth + 1 arrays inside one another: depth 1 gives [[]].
    /// </summary>
    private static JsonNode Nest(int depth)
    {
        JsonNode node = new JsonArray();
        for (int i = 0; i < depth; i++)
        {
            node = new JsonArray(node);
        }

        return node;
    }

    private string MutateFile(string text)
    {
        switch (_random.Next(5))
        {
            case 0:
                return text[.._random.Next(text.Length)];
            case 1:
            {
                var chars = text.ToCharArray();
                for (int i = 0, n = 1 + _random.Next(8); i < n; i++)
                {
                    int at = _random.Next(chars.Length);
                    // Flips one of the low seven bits, so an ASCII character stays ASCII: 'A' (65)
                    // with bit 1 flipped becomes 'C' (67).
                    chars[at] = (char)(chars[at] ^ (1 << _random.Next(7)));
                }

                return new string(chars);
            }
            case 2:
                return Splice(text, Pick(_texts));
            case 3:
            {
                // Whole 4-character groups from another save: still Base64, the cipher blocks mixed.
                var other = Pick(_texts);
                // Length and both offsets are multiples of 4, which keeps the groups aligned and
                // the text length unchanged. The length runs from 4 to 252.
                int len = 4 * _random.Next(1, 64);
                int from = 4 * _random.Next(Math.Max(1, (other.Length - len) / 4));
                int to = 4 * _random.Next(Math.Max(1, (text.Length - len) / 4));
                // Reached when a text is shorter than the block: with 100 characters and len 200
                // the bound is raised to 1, from is 0, and 200 > 100 returns the text unchanged.
                if (from + len > other.Length || to + len > text.Length)
                {
                    return text;
                }

                return text[..to] + other.Substring(from, len) + text[(to + len)..];
            }
            default:
            {
                var bytes = new byte[_random.Next(0, 64)];
                _random.NextBytes(bytes);
                int at = _random.Next(text.Length);
                // Latin-1 turns each byte into exactly one character, so all 256 values can
                // appear.
                return text[..at] + Encoding.Latin1.GetString(bytes) + text[at..];
            }
        }
    }

    /// <summary>
    /// Puts a run from one text into another, over a cut of up to twice its length less one, so the
    /// result may grow or shrink: len 10 with cut 15 turns 1000 characters into 995. Serves both
    /// plain JSON and sealed text.
    /// </summary>
    private string Splice(string into, string from)
    {
        int len = _random.Next(1, Math.Min(400, from.Length));
        int start = _random.Next(from.Length - len);
        int at = _random.Next(into.Length);
        // The cut is capped at what remains after the insertion point, or the last slice would
        // start past the end.
        int cut = Math.Min(into.Length - at, _random.Next(0, len * 2));
        return into[..at] + from.Substring(start, len) + into[(at + cut)..];
    }

    private T Pick<T>(T[] items) => items[_random.Next(items.Length)];
}
