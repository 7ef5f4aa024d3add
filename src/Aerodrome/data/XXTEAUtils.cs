using System.Buffers.Binary;

namespace Aerodrome.Data;

/// <summary>
/// The XXTEA block cipher (Wheeler and Needham's corrected Block TEA), with the byte convention of the save file:
/// data are little-endian 32-bit words, zero-padded, followed by one word holding the byte length, all enciphered
/// as one block; the key is read the same way and extended with zero words to four.
/// </summary>
public static class XXTEAUtils
{
    private const uint Delta = 0x9E3779B9;

    /// <summary>The enciphered data (4 × (⌈length / 4⌉ + 1) bytes), or null for an empty input.</summary>
    public static byte[]? Encrypt(byte[] Data, byte[] Key)
    {
        if (Data.Length == 0)
        {
            return null;
        }

        uint[] words = ToWords(Data, includeLength: true);
        InnerEncrypt(words, ToKeyWords(Key));
        return ToBytes(words, words.Length * 4);
    }

    /// <summary>
    /// The deciphered data, or null when the input is malformed: a length that is not a multiple of four, or a stored
    /// length larger than the deciphered data. An empty input is an error.
    /// </summary>
    public static byte[]? Decrypt(byte[] Data, byte[] Key)
    {
        if (Data.Length == 0)
        {
            throw new ArgumentException("Nothing to decipher.", nameof(Data));
        }

        if ((Data.Length & 3) != 0)
        {
            return null;
        }

        uint[] words = ToWords(Data, includeLength: false);
        InnerDecrypt(words, ToKeyWords(Key));
        uint length = words[^1];
        long available = 4L * (words.Length - 1);
        if (length > available)
        {
            return null;
        }

        return ToBytes(words, (int)length);
    }

    /// <summary>Enciphers the words in place as one block (a block of fewer than two words stays) and returns them.</summary>
    public static uint[] InnerEncrypt(uint[] v, uint[] k)
    {
        int n = v.Length;
        if (n < 2)
        {
            return v;
        }

        int last = n - 1;
        uint z = v[last];
        uint sum = 0;
        for (int rounds = 6 + 52 / n; rounds > 0; rounds--)
        {
            sum += Delta;
            uint e = (sum >> 2) & 3;
            uint y;
            int p;
            for (p = 0; p < last; p++)
            {
                y = v[p + 1];
                z = v[p] += Mix(sum, y, z, p, e, k);
            }

            y = v[0];
            z = v[last] += Mix(sum, y, z, p, e, k);
        }

        return v;
    }

    /// <summary>Deciphers the words in place as one block (a block of fewer than two words stays) and returns them.</summary>
    public static uint[] InnerDecrypt(uint[] v, uint[] k)
    {
        int n = v.Length;
        if (n < 2)
        {
            return v;
        }

        int last = n - 1;
        uint y = v[0];
        int rounds = 6 + 52 / n;
        for (uint sum = unchecked((uint)rounds * Delta); rounds > 0; rounds--, sum -= Delta)
        {
            uint e = (sum >> 2) & 3;
            uint z;
            int p;
            for (p = last; p > 0; p--)
            {
                z = v[p - 1];
                y = v[p] -= Mix(sum, y, z, p, e, k);
            }

            z = v[last];
            y = v[0] -= Mix(sum, y, z, p, e, k);
        }

        return v;
    }

    private static uint Mix(uint sum, uint y, uint z, int p, uint e, uint[] k) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ (int)e] ^ z));

    private static uint[] ToKeyWords(byte[] key)
    {
        uint[] words = ToWords(key, includeLength: false);
        if (words.Length >= 4)
        {
            return words;
        }

        var padded = new uint[4];
        words.CopyTo(padded, 0);
        return padded;
    }

    private static uint[] ToWords(byte[] data, bool includeLength)
    {
        int n = (data.Length + 3) / 4;
        var words = new uint[includeLength ? n + 1 : n];
        int whole = data.Length / 4;
        for (int i = 0; i < whole; i++)
        {
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(i * 4));
        }

        for (int i = whole * 4; i < data.Length; i++)
        {
            words[i >> 2] |= (uint)data[i] << ((i & 3) << 3);
        }

        if (includeLength)
        {
            words[n] = (uint)data.Length;
        }

        return words;
    }

    private static byte[] ToBytes(uint[] words, int count)
    {
        var all = new byte[words.Length * 4];
        for (int i = 0; i < words.Length; i++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(all.AsSpan(i * 4), words[i]);
        }

        return count == all.Length ? all : all[..count];
    }
}
