using System.Text;
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

/// <summary>
/// Damaged primaries of every kind: the loader never throws, and it takes either the whole primary (only when the
/// damage leaves the deciphered bytes as they were) or the whole backup — never a mixture.
/// </summary>
public class SaveRobustnessTests
{
    private sealed class Setup : IDisposable
    {
        public Setup()
        {
            Fixture = new SaveFixture();
            GameData backup = SaveRoundTripTests.FilledRecord(Fixture);
            backup.m_diamond = 1111;
            Fixture.File.TrySave(backup);
            BackupSnapshot = RecordSnapshot.Of(backup);

            GameData primary = SaveRoundTripTests.FilledRecord(Fixture);
            primary.m_diamond = 2222;
            primary.m_PlayerInfoList.RemoveAt(1);
            primary.m_offline_time = backup.m_offline_time + 1; // saved later, so it wins while it is whole
            PrimaryText = SaveEnvelope.Seal(SaveDocumentWriter.Write(primary), SaveKeySetting.BuildDefault);
            PrimaryBytes = Convert.FromBase64String(PrimaryText);
            Fixture.Files.TryWrite(GameDataFile.PrimaryName, Encoding.UTF8.GetBytes(PrimaryText), out _);
            GameData check = Fixture.NewRecord();
            check.Load();
            PrimarySnapshot = RecordSnapshot.Of(check);
            Assert.NotEqual(BackupSnapshot, PrimarySnapshot);
        }

        public SaveFixture Fixture { get; }
        public string BackupSnapshot { get; }
        public string PrimarySnapshot { get; }
        public string PrimaryText { get; }
        public byte[] PrimaryBytes { get; }

        public void LoadWithPrimary(byte[] content, bool primaryIntact)
        {
            File.WriteAllBytes(Fixture.Folder.File(GameDataFile.PrimaryName), content);
            GameData d = Fixture.NewRecord();
            d.Load();
            string expected = primaryIntact ? PrimarySnapshot : BackupSnapshot;
            if (expected != RecordSnapshot.Of(d))
            {
                Assert.Fail("primary " + Convert.ToHexString(content) + " gave a record that is neither file whole");
            }
        }

        /// <summary>Whether <paramref name="content"/> still decodes to the very bytes of the real primary.</summary>
        public bool DecodesToPrimary(byte[] content)
        {
            try
            {
                return Convert.FromBase64String(Encoding.UTF8.GetString(content)).AsSpan().SequenceEqual(PrimaryBytes);
            }
            catch (FormatException)
            {
                return false;
            }
        }

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void RandomByteStringsFallBackToTheBackup()
    {
        using var setup = new Setup();
        using var log = new GameLogCapture();
        var random = new Random(20250314);
        for (int i = 0; i < 3000; i++)
        {
            byte[] content = new byte[random.Next(0, 400)];
            random.NextBytes(content);
            if (i % 3 == 1)
            {
                // Valid Base64 of random bytes, so the cipher and JSON layers are reached too.
                content = Encoding.ASCII.GetBytes(Convert.ToBase64String(content));
            }
            else if (i % 3 == 2 && content.Length > 0)
            {
                // Enciphered random bytes under the real key: only the JSON and type checks stand in the way.
                content = Encoding.ASCII.GetBytes(SaveEnvelope.Seal(content, SaveKeySetting.BuildDefault));
            }

            setup.LoadWithPrimary(content, primaryIntact: false);
        }
    }

    [Fact]
    public void EveryTruncationOfARealSaveFallsBack()
    {
        using var setup = new Setup();
        using var log = new GameLogCapture();
        byte[] whole = Encoding.ASCII.GetBytes(setup.PrimaryText);
        for (int length = 0; length < whole.Length; length++)
        {
            setup.LoadWithPrimary(whole[..length], primaryIntact: false);
        }
    }

    [Fact]
    public void EverySingleByteChangeOfARealSaveIsTakenWholeOrFallsBack()
    {
        using var setup = new Setup();
        using var log = new GameLogCapture();
        byte[] whole = Encoding.ASCII.GetBytes(setup.PrimaryText);
        byte[] replacements = [(byte)'A', (byte)'=', 0xff];
        for (int position = 0; position < whole.Length; position++)
        {
            foreach (byte replacement in replacements.Append((byte)(whole[position] ^ 0x01)))
            {
                if (replacement == whole[position])
                {
                    continue;
                }

                byte[] changed = (byte[])whole.Clone();
                changed[position] = replacement;
                setup.LoadWithPrimary(changed, setup.DecodesToPrimary(changed));
            }
        }
    }
}
