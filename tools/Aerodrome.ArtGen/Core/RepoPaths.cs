namespace Aerodrome.ArtGen.Core;

/// <summary>Finds the repository root (the folder holding Aerodrome.slnx) from the working directory.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "src", "Aerodrome", "assets");

    /// <summary>The desktop integration files the publish carries: icons in every size, the Linux entry.</summary>
    public static string Desktop => Path.Combine(Root, "src", "Aerodrome", "desktop");

    public static string Atlases => Path.Combine(Assets, "atlases");

    private static string FindRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Aerodrome.slnx")))
                    return dir.FullName;
        }
        throw new InvalidOperationException("Run inside the Aerodrome repository (Aerodrome.slnx not found).");
    }
}
