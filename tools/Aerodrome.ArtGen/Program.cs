using Aerodrome.ArtGen;
using Aerodrome.ArtGen.Board;
using Aerodrome.ArtGen.Core;

// Aerodrome art baker.
//   bake [OUTDIR]   draw every sprite and write the atlases (default: src/Aerodrome/assets/atlases), track.json and icon.png
//   sheet OUTDIR    write contact sheets (every sprite with its name) per atlas
string command = args.Length > 0 ? args[0] : "bake";
switch (command)
{
    case "bake":
    {
        string outDir = args.Length > 1 ? Path.GetFullPath(args[1]) : RepoPaths.Atlases;
        foreach (var atlas in AtlasCatalog.All())
            AtlasBaker.Bake(atlas, outDir);
        TrackFile.Write(Path.Combine(outDir, "track.json"));
        string iconDir = args.Length > 1 ? outDir : RepoPaths.Assets;
        AppIcon.Write(Path.Combine(iconDir, "icon.png"));
        return 0;
    }
    case "sheet" when args.Length > 1:
    {
        string outDir = Path.GetFullPath(args[1]);
        string? only = args.Length > 2 ? args[2] : null;
        foreach (var atlas in AtlasCatalog.All().Where(a => only == null || a.Name == only))
            ContactSheet.Write(atlas, outDir);
        return 0;
    }
    default:
        Console.Error.WriteLine("usage: bake [OUTDIR] | sheet OUTDIR [atlas]");
        return 2;
}
