using System.Buffers.Binary;

namespace Aerodrome.ArtGen.Core;

/// <summary>
/// The two icon container files of the desktops, each holding PNG images as they are: the Windows .ico (PNG
/// entries are read by every Windows since Vista) and the macOS .icns (PNG-typed entries since 10.7).
/// </summary>
public static class IconContainers
{
    public static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0); // reserved
        w.Write((ushort)1); // an icon
        w.Write((ushort)list.Count);
        int offset = 6 + 16 * list.Count;
        foreach (var (size, png) in list)
        {
            w.Write((byte)(size >= 256 ? 0 : size)); // 0 stands for 256
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits per pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in list)
        {
            w.Write(png);
        }

        w.Flush();
        return stream.ToArray();
    }

    public static byte[] Icns(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        // The PNG-carrying entry types by pixel size.
        var types = new (string Type, int Size)[] { ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512) };
        var entries = types.Where(t => pngBySize.ContainsKey(t.Size)).Select(t => (t.Type, Png: pngBySize[t.Size])).ToList();
        int total = 8 + entries.Sum(e => 8 + e.Png.Length);
        var bytes = new byte[total];
        "icns"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), total);
        int at = 8;
        foreach (var (type, png) in entries)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(bytes, at);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }

        return bytes;
    }
}
