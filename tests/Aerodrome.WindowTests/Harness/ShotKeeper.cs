namespace Aerodrome.WindowTests.Harness;

/// <summary>Keeps a picture of the window for a person to look at, when AERODROME_SHOTS names a folder.</summary>
public static class ShotKeeper
{
    /// <summary>Grabs the window again into AERODROME_SHOTS/<paramref name="name"/>.png; nothing when the variable is unset.</summary>
    public static void Keep(GameProcess run, string name)
    {
        string keep = Environment.GetEnvironmentVariable("AERODROME_SHOTS") ?? "";
        if (keep.Length > 0)
        {
            run.GrabWindow(Path.Combine(keep, name + ".png"));
        }
    }
}
