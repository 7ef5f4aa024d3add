using Aerodrome.ArtGen;
using Aerodrome.ArtGen.Board;
using Aerodrome.ArtGen.Core;

// Aerodrome art baker.
//   bake [OUTDIR]   draw every sprite and write the atlases (default: src/Aerodrome/assets/atlases), track.json and icon.png
//   icons [OUTDIR]  draw the desktop icons (default: src/Aerodrome/desktop): hicolor PNGs, aerodrome.ico, aerodrome.icns
//   sheet OUTDIR [ATLAS [PREFIX]]   write contact sheets (every sprite with its name) per atlas, optionally only some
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
            AppIcon.WriteDesktopIcons(args.Length > 1 ? outDir : RepoPaths.Desktop);
            return 0;
        }
    case "icons":
        {
            AppIcon.WriteDesktopIcons(args.Length > 1 ? Path.GetFullPath(args[1]) : RepoPaths.Desktop);
            return 0;
        }
    case "sheet" when args.Length > 1:
        {
            string outDir = Path.GetFullPath(args[1]);
            string? only = args.Length > 2 ? args[2] : null;
            string prefix = args.Length > 3 ? args[3] : "";
            foreach (var atlas in AtlasCatalog.All().Where(a => only == null || a.Name == only))
                ContactSheet.Write(new AtlasRecipe(atlas.Name, atlas.Sprites.Where(s => s.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList()), outDir);
            return 0;
        }
    default:
        Console.Error.WriteLine("usage: bake [OUTDIR] | icons [OUTDIR] | sheet OUTDIR [ATLAS [PREFIX]]");
        return 2;
}
