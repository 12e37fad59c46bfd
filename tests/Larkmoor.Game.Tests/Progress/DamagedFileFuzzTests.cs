/*
 * Feeds 12,000 damaged save files to a PlayerRecordStore and checks that Load does not throw and
 * ends with memory and file holding the same usable record. Damage builds the bytes in one of six
 * ways, taken in turn by the case number. The cases run on a file system in memory, and one in 500
 * is repeated on the real disk. Both stores live through the whole run, so files left by earlier
 * loads can still be there for later ones.
 */
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

public class DamagedFileFuzzTests
{
    private const int Cases = 12_000;
    private const int DiskSampleEvery = 500;

    /// <summary>
    /// The third text lacks many keys, so it needs repair even when undamaged. At 33 characters it
    /// also has a one-byte length field, while the other two need two bytes.
    /// </summary>
    private static readonly string[] ValidJson =
    [
        GameDataJson.Write(new GameData(levelCount: 80)),
        GameDataJson.Write(new GameData(levelCount: 5)
        {
            dayOfDaily = "03/14/2025",
            currentLevel = 37,
            totalCoin = 4200,
            lsBoosters = [3, 1, 7],
            freeEnrgyTimeStamp = 795_000_123.456,
            lsBoolUnlockLevel = [true, true, true, true],
        }),
        "{\"currentLevel\":25,\"totalCoin\":3}",
    ];

    [Fact]
    public void Any_damaged_file_loads_without_throwing_and_leaves_a_valid_record()
    {
        // The fixed seed makes a failing case repeat. The helpers share this one generator, so an
        // extra draw in any of them changes the cases after it.
        var random = new Random(20250315);
        var files = new MemoryFileSystem();
        using var memory = new StoreFixture(files);
        using var disk = new StoreFixture();

        for (var i = 0; i < Cases; i++)
        {
            var damaged = Damage(random, i % 6);
            // MemoryFileSystem hands out copies when read, so this array is still unchanged when
            // the disk sample writes it.
            files.Files[memory.DataPath] = damaged;

            memory.Store.Load();

            AssertValidOnDisk(memory.Store, files.Files[memory.DataPath]);
            if (i % DiskSampleEvery == 0)
            {
                File.WriteAllBytes(disk.DataPath, damaged);
                disk.Store.Load();
                AssertValidOnDisk(disk.Store, File.ReadAllBytes(disk.DataPath));
            }
        }
    }

    private static void AssertValidOnDisk(PlayerRecordStore store, byte[] file)
    {
        var saved = SaveBytes.ReadRecord(file);
        Assert.Equal(GameDataJson.Write(store.Data), GameDataJson.Write(saved));
        Assert.True(saved.lsBoosters.Length >= 3);
        Assert.NotEmpty(saved.lsBoolUnlockLevel);
        Assert.NotEqual(0, saved.currentlevelBox);
    }

    private static byte[] Damage(Random random, int kind)
    {
        var valid = SaveBytes.FromJson(ValidJson[random.Next(ValidJson.Length)]);
        // Kind 2 keeps 0 to Length - 1 bytes, so at least the end byte is lost and the file may be
        // empty.
        return kind switch
        {
            0 => RandomBytes(random, valid),
            1 => FlipBits(random, valid),
            2 => valid[..random.Next(valid.Length)],
            3 => HugeLength(random, valid),
            4 => Overwrite(random, valid),
            _ => DamagedText(random),
        };
    }

    private static byte[] RandomBytes(Random random, byte[] valid)
    {
        var bytes = new byte[random.Next(400)];
        random.NextBytes(bytes);
        // Half of them get past the header so the length and text checks are reached.
        if (random.Next(2) == 0 && bytes.Length > 22)
        {
            valid.AsSpan(0, 22).CopyTo(bytes);
        }
        return bytes;
    }

    private static byte[] FlipBits(Random random, byte[] valid)
    {
        var bytes = valid.ToArray();
        // One to eight flips. Two may hit the same bit and cancel out, so the result can still be
        // a sound file.
        for (var flips = random.Next(1, 9); flips > 0; flips--)
        {
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        }
        return bytes;
    }

    private static byte[] HugeLength(Random random, byte[] valid)
    {
        var field = new byte[random.Next(1, 7)];
        for (var i = 0; i < field.Length; i++)
        {
            // A set top bit says that another length byte follows, so the bytes before the last
            // are forced to have it. The last may have it by chance, and then the length runs on
            // into the text.
            field[i] = (byte)(random.Next(256) | (i < field.Length - 1 ? 0x80 : 0));
        }
        // A length of 128 or more takes two bytes: 546 is stored as 0xA2 0x04, where the first has
        // its top bit set.
        var lengthSize = (valid[22] & 0x80) != 0 ? 2 : 1;
        return [.. valid[..22], .. field, .. valid[(22 + lengthSize)..]];
    }

    private static byte[] Overwrite(Random random, byte[] valid)
    {
        var bytes = valid.ToArray();
        var start = random.Next(bytes.Length);
        var junk = new byte[random.Next(1, 16)];
        random.NextBytes(junk);
        junk.AsSpan(0, Math.Min(junk.Length, bytes.Length - start)).CopyTo(bytes.AsSpan(start));
        return random.Next(4) == 0 ? [.. bytes, .. junk] : bytes;
    }

    // A well-formed envelope around a damaged record text: reaches the JSON reader.
    private static byte[] DamagedText(Random random)
    {
        var text = ValidJson[random.Next(ValidJson.Length)].ToCharArray();
        // These are characters that JSON itself uses, so edited text can parse some way before it
        // fails, or still parse with other values.
        const string alphabet = "{}[]\",:0123456789-.eE+truefalsn \\u\0";
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            text[random.Next(text.Length)] = alphabet[random.Next(alphabet.Length)];
        }
        var cut = random.Next(5) == 0 ? random.Next(text.Length) : text.Length;
        return SingleStringRecord.Write(Utils.XOROperator(new string(text, 0, cut), PlayerRecordStore.ScrambleKey));
    }
}
