using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Nodes;
using Aerodrome.Contracts;

namespace Aerodrome.Data;

/// <summary>
/// The player's own choices of how the game looks, sounds and behaves on this machine, kept in "settings.json"
/// in the data folder rather than in the save (they belong to the machine, not to the progress). Each entry has a
/// type and a default; an entry that is missing takes its default quietly, one of the wrong type or out of range
/// takes its default with a log line. Entries this class does not know (the save key, the store page, whatever a
/// later version adds) are kept as they are when the file is written again. The file is written whole through a
/// flushed temporary file renamed over the old one, so a failed write leaves the last good file.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    public const string NotationKey = "notation";
    public const string MusicVolumeKey = "musicVolume";
    public const string EffectsVolumeKey = "effectsVolume";
    public const string ReducedMotionKey = "reducedMotion";
    public const string LevelNumbersKey = "levelNumbers";
    public const string HighContrastKey = "highContrast";
    public const string FullScreenKey = "fullScreen";
    public const string PauseWhenUnfocusedKey = "pauseWhenUnfocused";
    public const string WindowKey = "window";
    public const string LanguageKey = "language";
    public const string NotificationsKey = "notifications";
    public const string AnalyticsKey = "analytics";

    public const int MaxVolume = 100;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string? m_path;
    private readonly JsonObject m_document;
    // A file that is there but is no JSON object is the player's to mend (it may hold the save key): never written over.
    private readonly bool m_keepFile;

    private AmountNotation m_notation;
    private int m_musicVolume = MaxVolume;
    private int m_effectsVolume = MaxVolume;
    private bool m_reducedMotion;
    private bool m_levelNumbersOnHover;
    private bool m_highContrast;
    private bool m_fullScreen;
    private bool m_pauseWhenUnfocused;
    private string? m_language;
    private bool m_desktopNotifications = true;
    private bool m_analytics = true;

    /// <summary>Defaults only, kept in memory (tools and tests); <see cref="Save"/> writes nothing.</summary>
    public GameSettings()
        : this(null, new JsonObject(), keepFile: false)
    {
    }

    private GameSettings(string? path, JsonObject document, bool keepFile)
    {
        m_path = path;
        m_document = document;
        m_keepFile = keepFile;
    }

    /// <summary>Something the player can see, hear or switch changed; those who show or obey it refresh.</summary>
    public event Action? Changed;

    public AmountNotation Notation { get => m_notation; set => Set(ref m_notation, value); }

    /// <summary>Music loudness, 0 to 100 %; the music switch still silences it.</summary>
    public int MusicVolume { get => m_musicVolume; set => Set(ref m_musicVolume, Math.Clamp(value, 0, MaxVolume)); }

    /// <summary>Sound-effect loudness, 0 to 100 %; the sound switch still silences them.</summary>
    public int EffectsVolume { get => m_effectsVolume; set => Set(ref m_effectsVolume, Math.Clamp(value, 0, MaxVolume)); }

    /// <summary>No shakes, fewer and shorter bursts, no looping pulses; the game's timings stay.</summary>
    public bool ReducedMotion { get => m_reducedMotion; set => Set(ref m_reducedMotion, value); }

    /// <summary>Plane level numbers show only under the pointer instead of always.</summary>
    public bool LevelNumbersOnHover { get => m_levelNumbersOnHover; set => Set(ref m_levelNumbersOnHover, value); }

    /// <summary>Badges and the buy button's states in strong colours with shapes that tell them apart without colour.</summary>
    public bool HighContrast { get => m_highContrast; set => Set(ref m_highContrast, value); }

    public bool FullScreen { get => m_fullScreen; set => Set(ref m_fullScreen, value); }

    /// <summary>Losing the focus pauses the game as minimising does.</summary>
    public bool PauseWhenUnfocused { get => m_pauseWhenUnfocused; set => Set(ref m_pauseWhenUnfocused, value); }

    /// <summary>Reminders are shown on the desktop while the game is minimised; off, they are only recorded.</summary>
    public bool DesktopNotifications { get => m_desktopNotifications; set => Set(ref m_desktopNotifications, value); }

    /// <summary>The game's events are kept in the local analytics file; off, nothing is written.</summary>
    public bool Analytics { get => m_analytics; set => Set(ref m_analytics, value); }

    /// <summary>
    /// The language the player chose in the panel, "en" or "zh"; null (the default) follows the system. It stands
    /// for the system language where the game reads that: at every load of the save, as the save's own language
    /// key is replaced by the system's then.
    /// </summary>
    public string? Language
    {
        get => m_language;
        set
        {
            LanguageChosenThisRun = true;
            Set(ref m_language, value is "en" or "zh" ? value : null);
        }
    }

    /// <summary>True once <see cref="Language"/> was set in this run: the choice then wins over "--lang".</summary>
    public bool LanguageChosenThisRun { get; private set; }

    /// <summary>The window's last place and size, or null when none was kept (or the kept one was not believable).</summary>
    public WindowPlacement? Window { get; set; }

    public float MusicGain => m_musicVolume / (float)MaxVolume;

    public float EffectsGain => m_effectsVolume / (float)MaxVolume;

    /// <summary>One line for the log: what the settings say.</summary>
    public string Describe() =>
        "notation " + NameOf(NotationNames, m_notation) + ", music " + m_musicVolume + " %, effects " + m_effectsVolume
        + " %, level numbers " + NameOf(LevelNumbersNames, m_levelNumbersOnHover)
        + (m_reducedMotion ? ", reduced motion" : "") + (m_highContrast ? ", high contrast" : "")
        + (m_fullScreen ? ", full screen" : "") + (m_pauseWhenUnfocused ? ", pause when unfocused" : "")
        + (m_language is null ? "" : ", language " + m_language)
        + (m_desktopNotifications ? "" : ", desktop notifications off") + (m_analytics ? "" : ", analytics off");

    /// <summary>The settings of the data folder; never throws for anything in the file.</summary>
    public static GameSettings Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return new GameSettings(path, new JsonObject(), keepFile: false);
        }

        JsonNode? root;
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            ReadOnlySpan<byte> json = bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;
            root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameLog.Error("settings: " + FileName + " cannot be read (" + e.Message + "); the defaults are used and the file is left as it is");
            return new GameSettings(path, new JsonObject(), keepFile: true);
        }

        if (root is not JsonObject document)
        {
            GameLog.Error("settings: " + FileName + " is not a JSON object; the defaults are used and the file is left as it is");
            return new GameSettings(path, new JsonObject(), keepFile: true);
        }

        var settings = new GameSettings(path, document, keepFile: false);
        settings.ReadEntries();
        return settings;
    }

    /// <summary>
    /// Writes the file: every entry of this class with its current value, every other entry as it was read.
    /// A failure is logged and play goes on; the next save tries again. False when nothing reached the disk.
    /// </summary>
    public bool Save()
    {
        if (m_path is null || m_keepFile)
        {
            return false;
        }

        WriteEntries();
        string temp = m_path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    m_document.WriteTo(writer, Indented);
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, m_path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("settings: " + FileName + " not written: " + e.Message);
            TryDelete(temp);
            return false;
        }
    }

    private void ReadEntries()
    {
        m_notation = ReadChoice(NotationKey, NotationNames, AmountNotation.Units);
        m_musicVolume = ReadVolume(MusicVolumeKey);
        m_effectsVolume = ReadVolume(EffectsVolumeKey);
        m_reducedMotion = ReadBool(ReducedMotionKey, false);
        m_levelNumbersOnHover = ReadChoice(LevelNumbersKey, LevelNumbersNames, false);
        m_highContrast = ReadBool(HighContrastKey, false);
        m_fullScreen = ReadBool(FullScreenKey, false);
        m_pauseWhenUnfocused = ReadBool(PauseWhenUnfocusedKey, false);
        m_language = ReadChoice<string?>(LanguageKey, LanguageNames, null);
        m_desktopNotifications = ReadBool(NotificationsKey, true);
        m_analytics = ReadBool(AnalyticsKey, true);
        Window = ReadWindow();
    }

    private void WriteEntries()
    {
        m_document[NotationKey] = NameOf(NotationNames, m_notation);
        m_document[MusicVolumeKey] = m_musicVolume;
        m_document[EffectsVolumeKey] = m_effectsVolume;
        m_document[ReducedMotionKey] = m_reducedMotion;
        m_document[LevelNumbersKey] = NameOf(LevelNumbersNames, m_levelNumbersOnHover);
        m_document[HighContrastKey] = m_highContrast;
        m_document[FullScreenKey] = m_fullScreen;
        m_document[PauseWhenUnfocusedKey] = m_pauseWhenUnfocused;
        m_document[NotificationsKey] = m_desktopNotifications;
        m_document[AnalyticsKey] = m_analytics;
        if (m_language is null)
        {
            m_document.Remove(LanguageKey);
        }
        else
        {
            m_document[LanguageKey] = m_language;
        }

        if (Window is { } w)
        {
            m_document[WindowKey] = new JsonObject { ["x"] = w.X, ["y"] = w.Y, ["width"] = w.Width, ["height"] = w.Height };
        }
        else
        {
            // No place worth keeping (none yet, or one refused when read): the next start centres the window.
            m_document.Remove(WindowKey);
        }
    }

    /// <summary>The names the file uses for the notations.</summary>
    public static readonly ImmutableArray<(string Name, AmountNotation Value)> NotationNames =
    [
        ("units", AmountNotation.Units),
        ("scientific", AmountNotation.Scientific),
        ("engineering", AmountNotation.Engineering),
        ("names", AmountNotation.Names),
    ];

    private static readonly ImmutableArray<(string Name, bool Value)> LevelNumbersNames = [("always", false), ("hover", true)];

    private static readonly ImmutableArray<(string Name, string? Value)> LanguageNames = [("en", "en"), ("zh", "zh")];

    private T ReadChoice<T>(string key, ImmutableArray<(string Name, T Value)> names, T fallback)
    {
        if (!m_document.TryGetPropertyValue(key, out JsonNode? node))
        {
            return fallback;
        }

        if (node is JsonValue value && value.TryGetValue(out string? text))
        {
            foreach (var (name, choice) in names)
            {
                if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
                {
                    return choice;
                }
            }
        }

        return Refuse(key, node, "one of " + string.Join(", ", names.Select(n => "\"" + n.Name + "\"")), fallback);
    }

    private bool ReadBool(string key, bool fallback)
    {
        if (!m_document.TryGetPropertyValue(key, out JsonNode? node))
        {
            return fallback;
        }

        return node is JsonValue value && value.TryGetValue(out bool flag)
            ? flag
            : Refuse(key, node, "true or false", fallback);
    }

    private int ReadVolume(string key)
    {
        if (!m_document.TryGetPropertyValue(key, out JsonNode? node))
        {
            return MaxVolume;
        }

        return Number(node) is { } number && number is >= 0 and <= MaxVolume
            ? (int)Math.Round(number)
            : Refuse(key, node, "a number from 0 to " + MaxVolume, MaxVolume);
    }

    private WindowPlacement? ReadWindow()
    {
        if (!m_document.TryGetPropertyValue(WindowKey, out JsonNode? node))
        {
            return null;
        }

        if (node is JsonObject o && Whole(o["x"]) is { } x && Whole(o["y"]) is { } y && Whole(o["width"]) is { } width
            && Whole(o["height"]) is { } height && new WindowPlacement(x, y, width, height) is { IsPlausible: true } placement)
        {
            return placement;
        }

        return Refuse<WindowPlacement?>(WindowKey, node, "an object of a believable x, y, width and height", null);
    }

    private static double? Number(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out double d)
            && double.IsFinite(d)
            ? d
            : null;

    private static int? Whole(JsonNode? node) =>
        Number(node) is { } d && d == Math.Floor(d) && Math.Abs(d) <= int.MaxValue ? (int)d : null;

    private static T Refuse<T>(string key, JsonNode? node, string wanted, T fallback)
    {
        string found = node is null ? "null" : node.GetValueKind().ToString().ToLowerInvariant();
        GameLog.Error("settings: \"" + key + "\" of " + FileName + " is " + found + ", not " + wanted
            + "; the default is used");
        return fallback;
    }

    private static string NameOf<T>(ImmutableArray<(string Name, T Value)> names, T value)
    {
        foreach (var (name, choice) in names)
        {
            if (EqualityComparer<T>.Default.Equals(choice, value))
            {
                return name;
            }
        }

        return names[0].Name;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Changed?.Invoke();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it.
        }
    }
}
