using System.Text;
using Aerodrome.Data;

namespace Aerodrome.Tests.Data;

/// <summary>
/// The cipher against vectors from outside this code base:
/// - the all-zero block under the all-zero key, 053704ab 575d8c80, is the XXTEA vector printed in the public test
///   vector tables that accompany Block TEA implementations;
/// - the other vectors were produced with xxtea-node 1.1.5 (npm package "xxtea-node", Ma Bingyao's XXTEA library),
///   an independent implementation of the corrected Block TEA that appends the same length word and zero-pads
///   the key to 16 bytes.
/// </summary>
public class XXTEAUtilsTests
{
    public static TheoryData<uint[], uint[], uint[]> BlockVectors => new()
    {
        { [0, 0], [0, 0, 0, 0], [0x053704ab, 0x575d8c80] },
        { [0x01020304, 0x05060708], [0, 0, 0, 0], [0xe6911910, 0x0c35dcda] },
        { [0x01020304, 0x05060708], [0x08040201, 0x80402010, 0x08040201, 0x80402010], [0x175c0a93, 0xe0f769c1] },
        {
            [0, 0, 0, 0, 0, 0], [0x01234567, 0x89abcdef, 0xfedcba98, 0x76543210],
            [0x88a2560d, 0xcc4949bc, 0xab3f80b7, 0x01aff01c, 0x7862c95c, 0x3b1e58d7]
        },
        {
            [0x01234567, 0x89abcdef, 0xfedcba98, 0x76543210, 0x55555555], [0x11111111, 0x22222222, 0x33333333, 0x44444444],
            [0x82b0cd3b, 0xd7cf4ecf, 0x65aa4473, 0x8da41693, 0x6aade33e]
        },
    };

    [Theory]
    [MemberData(nameof(BlockVectors))]
    public void BlockCipherMatchesPublishedVectors(uint[] plain, uint[] key, uint[] cipher)
    {
        uint[] block = (uint[])plain.Clone();
        Assert.Same(block, XXTEAUtils.InnerEncrypt(block, key));
        Assert.Equal(cipher, block);
        Assert.Equal(plain, XXTEAUtils.InnerDecrypt(block, key));
    }

    [Theory]
    [InlineData("Hello", "1234567890", "7d8944d733f06a3c78b6588e")]
    [InlineData("12345678", "0123456789abcdef", "c3c8c8738ef8d7870016410a")]
    public void ByteConventionMatchesIndependentImplementation(string plain, string key, string cipherHex)
    {
        byte[] data = Encoding.UTF8.GetBytes(plain);
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        byte[] cipher = XXTEAUtils.Encrypt(data, keyBytes)!;
        Assert.Equal(cipherHex, Convert.ToHexStringLower(cipher));
        Assert.Equal(data, XXTEAUtils.Decrypt(cipher, keyBytes));
    }

    [Fact]
    public void UnicodeTextMatchesIndependentImplementation()
    {
        byte[] cipher = XXTEAUtils.Encrypt(Encoding.UTF8.GetBytes("Hello World! 你好，中国！"), Encoding.UTF8.GetBytes("1234567890"))!;
        Assert.Equal("QncB1C0rHQoZ1eRiPM4dsZtRi9pNrp7sqvX76cFXvrrIHXL6", Convert.ToBase64String(cipher));
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(8, 12)]
    [InlineData(9, 16)]
    [InlineData(1000, 1004)]
    public void OutputIsDataWordsPlusTheLengthWord(int length, int expected)
    {
        byte[] key = new byte[16];
        byte[] data = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();
        byte[] cipher = XXTEAUtils.Encrypt(data, key)!;
        Assert.Equal(expected, cipher.Length);
        Assert.Equal(data, XXTEAUtils.Decrypt(cipher, key));
    }

    [Fact]
    public void MalformedInputsAreRejected()
    {
        byte[] key = new byte[16];
        Assert.Null(XXTEAUtils.Encrypt([], key));
        Assert.Null(XXTEAUtils.Decrypt(new byte[10], key)); // not a multiple of four
        Assert.Throws<ArgumentException>(() => XXTEAUtils.Decrypt([], key));

        // A stored length beyond the deciphered words: encipher a block whose length word claims too much.
        uint[] block = [0x11111111, 0x22222222, 9];
        XXTEAUtils.InnerEncrypt(block, new uint[4]);
        byte[] forged = block.SelectMany(BitConverter.GetBytes).ToArray();
        Assert.Null(XXTEAUtils.Decrypt(forged, key));
    }

    [Fact]
    public void ShortKeysAreZeroPaddedAndAWrongKeyFails()
    {
        byte[] data = Encoding.UTF8.GetBytes("{\"a\":1}");
        byte[] cipher = XXTEAUtils.Encrypt(data, [1, 2, 3])!;
        Assert.Equal(data, XXTEAUtils.Decrypt(cipher, [1, 2, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]));
        Assert.NotEqual(data, XXTEAUtils.Decrypt(cipher, [1, 2, 4]));
    }

    [Fact]
    public void SingleWordBlocksStayUnchanged()
    {
        uint[] one = [42];
        XXTEAUtils.InnerEncrypt(one, [1, 2, 3, 4]);
        Assert.Equal([42u], one);
    }
}
