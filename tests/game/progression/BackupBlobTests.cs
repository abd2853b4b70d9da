/*
 * Checks that a backup blob restores all its records or leaves the records folder as it was. Blob
 * writes the layout by hand, so the serializer is tested against an independent writer, and
 * ReadTrustingly reads it back without any checks. The tests share the records folder on disk:
 * each restoring test first puts s_Old there, then loads a blob through SavedGameManager and
 * compares the folder with what should be left. Hand-made damage, a swap interrupted midway and
 * thousands of random mutations cover the ways a load can go wrong.
 */
using System.Runtime.ExceptionServices;
using System.Text;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class BackupBlobTests : EngineTest
{
    private const int k_Mutations = 10_000;
    private const int k_MostFaults = 5;

    /// <summary>
    /// The state in place before a restore. It differs from the content of the blobs, so a partial
    /// restore can't pass for an untouched folder.
    /// </summary>
    private static readonly Dictionary<string, string> s_Old = new() { ["currency"] = """{"Coins":5}""", ["enemy_15"] = """{"KillCount":2}""" };

    /// <summary>
    /// Lengths are written seven bits to a byte, lowest first, with the high bit meaning that more
    /// follows. So ff ff ff ff 07 reads as 2147483647, ff ff ff ff 0f as -1, and six bytes of ff
    /// run past the five that an int may take. In the row that is not UTF-8 the length of 20 is
    /// correct, but c3 opens a two-byte character and a quote follows it.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedBlobs => new()
    {
        { "negative count", Blob(-1) },
        { "count too small", Blob(0, "currency", "{}") },
        { "count too large", Blob(2, "currency", "{}") },
        { "length past the end", [.. Blob(1, "currency"), 0xff, 0xff, 0xff, 0xff, 0x07, .. "{}"u8] },
        { "negative length", [.. Blob(1, "currency"), 0xff, 0xff, 0xff, 0xff, 0x0f] },
        { "endless length", [.. Blob(1, "currency"), 0xff, 0xff, 0xff, 0xff, 0xff, 0xff] },
        { "not UTF-8", [.. Blob(1, "warnings"), 20, .. "{\"SeenStates\":[\""u8, 0xc3, .. "\"]}"u8] },
        { "torn record", Blob(2, "currency", "{}", "hero_1", """{"Id":""") },
        { "record of another shape", Blob(1, "hero_1", """{"HpLevel":"high"}""") },
        { "null record", Blob(1, "shop", "null") },
        { "parent folder", Blob(2, "currency", "{}", "../preferences", "{}") },
        { "backslash", Blob(1, @"..\preferences", "{}") },
        { "rooted name", Blob(1, "/record", "{}") },
        { "no name", Blob(1, "", "{}") },
        { "a name in capitals", Blob(1, "Prestige", """{"MedalCount":"many"}""") },
        { "an unknown kind", Blob(2, "currency", "{}", "saves", "{}") },
        { "an unknown key", Blob(1, "hero_99", "{}") },
        { "a key with a zero", Blob(1, "hero_01", "{}") },
        { "enemy nobody", Blob(1, "enemy_0", "{}") },
        { "an impossible value", Blob(1, "hero_1", """{"HpLevel":2000000000}""") },
        { "too many records", Blob(DataStorage.MostRecords + 1, [.. Enumerable.Range(0, DataStorage.MostRecords + 1).SelectMany(i => (string[])[$"x{i}", "{}"])]) },
        { "a huge record", Blob(1, "warnings", $$"""{"SeenStates":["{{new string('G', DataStorage.LongestRecord)}}"]}""") },
    };

    [Fact]
    public void TheBlobKeepsItsLayoutAndEveryCharacter()
    {
        // With no records the blob is the length 3, the text 1.0 and a count of zero in four
        // bytes.
        Assert.Equal(Convert.FromHexString("03312E3000000000"), GameStateSerializer.Serialize());

        // The text has 106 characters but 269 bytes in UTF-8, so its length prefix must count
        // bytes and takes two of them, 8d 02. A prefix that counted characters would fit in one
        // byte and fail the comparison.
        var text = $$"""{"SeenStates":["Příliš {{new string('한', 80)}}"]}""";
        DataFolder.Records.WriteText("warnings.json", text);
        Assert.Equal(Blob(1, "warnings", text), GameStateSerializer.Serialize());
        Assert.Equal(text, GameStateSerializer.Deserialize(GameStateSerializer.Serialize())["warnings"]);
        Assert.Throws<GameStateSerializer.VersionException>(() => GameStateSerializer.Deserialize([3, .. "1.1"u8, 0, 0, 0, 0]));
    }

    [Theory]
    [MemberData(nameof(DamagedBlobs))]
    public void ADamagedBlobIsNeitherOfferedNorRestored(string damage, byte[] blob)
    {
        DataStorage.RestoreState(s_Old);
        var game = new SavedGame(damage, blob, default);

        Assert.Null(SavedGameManager.ExtractMetadata(game));
        Assert.False(SavedGameManager.TryLoadGame(game));
        Assert.Equal(s_Old, DataStorage.ReadAll());
        // The name of the damaged case is also the saved game's first argument, which is how a
        // refused game can be recognised in the preferences.
        Assert.Equal(damage, Preferences.GetString("lstFldGm"));
    }

    [Fact]
    public void ASwapThatStopsHalfWayIsUndoneAtOnceOrAtTheNextStart()
    {
        DataStorage.RestoreState(s_Old);
        // A folder standing where the shop record belongs makes its file impossible to put in
        // place, so the swap fails on a blob that is itself well formed.
        var obstacle = Directory.CreateDirectory(DataStorage.FilePath("shop"));
        var game = new SavedGame("1", Blob(3, "currency", "{}", "axis", "{}", "shop", "{}"), default);

        // The load fails and cleans up after itself, while the copy taken at its first exception
        // keeps the state from before that cleanup.
        var leftByACrash = FilesAtTheFirstException(() => Assert.False(SavedGameManager.TryLoadGame(game)));
        Assert.Equal(s_Old, DataStorage.ReadAll());

        // The obstacle has to go first, or the recovery at the next start would run into it as
        // well.
        obstacle.Delete();
        leftByACrash.ForEach(file => File.WriteAllBytes(file.Path, file.Bytes));
        // Proves that the copied files really hold a half-finished swap; otherwise the recovery
        // below would have nothing to undo.
        Assert.NotEqual(s_Old, DataStorage.ReadAll());
        Engine.Start(Engine.Host);
        Assert.Equal(s_Old, DataStorage.ReadAll());
        // ReadAll alone might overlook a file, so the count confirms that no new record, such as
        // axis, stayed behind.
        Assert.Equal(s_Old.Count, Directory.GetFiles(DataFolder.Records.Folder, "*.json").Length);
    }

    [Fact]
    public void EveryMutatedBlobIsRestoredWholeOrNotAtAll()
    {
        DataStorage.SaveCurrencyState(new() { Coins = 2400, Stockgems = 60 });
        DataStorage.SaveHeroState(new() { Id = HeroId.Rambo02, WeaponsLevels = [2, 1], PointCountBf = 900 });
        DataStorage.SaveEnemyState(new() { Id = EnemyId.FoFo_Zombie_L1, KillCount = 12, ResearchLevel = 1 });
        DataStorage.SaveWarningData(new() { SeenStates = ["G", "E16.1.4"] });
        // The undamaged blob from which each mutation starts, taken before s_Old replaces the four
        // records saved above.
        var sound = GameStateSerializer.Serialize();
        DataStorage.RestoreState(s_Old);
        var outside = EntriesOutsideTheRecords();
        // The fixed seed makes each run try the same blobs, so a failure can be repeated.
        var random = new Random(8);
        // Follows the last blob that was accepted. A refused blob must leave that state in place,
        // not s_Old.
        var expected = s_Old;
        var restored = 0;

        for (var i = 0; i < k_Mutations; i++)
        {
            // Applies one to five faults, each to the result of the one before: i = 7 gives 1 + 7
            // % 5 = 3.
            var blob = Enumerable.Range(0, 1 + i % k_MostFaults).Aggregate(sound, (damaged, _) => Mutate(damaged, random));
            if (SavedGameManager.TryLoadGame(new SavedGame("1", blob, default)))
            {
                restored++;
                expected = ReadTrustingly(blob);

                // A record that does not parse logs an error here.
                _ = (DataStorage.LoadCurrencyState(), DataStorage.LoadWarningData(), DataStorage.LoadEnemyState(EnemyId.FoFo_Zombie_L1));
                DataStorage.LoadState<HeroData>("hero_1");
            }

            Assert.Equal(expected, DataStorage.ReadAll());
            Assert.Equal(expected.Count, Directory.GetFiles(DataFolder.Records.Folder, "*.json").Length);
            // Each record accounts for two entries in the folder, of which the line above counts
            // the json one.
            Assert.Equal(expected.Count, Directory.GetFileSystemEntries(DataFolder.Records.Folder).Length / 2);
        }

        // Both outcomes must occur, or the loop would have tested only acceptance or only refusal.
        Assert.InRange(restored, 1, k_Mutations - 1);
        Assert.Equal(outside, EntriesOutsideTheRecords());
    }

    /// <summary>The records folder as it would be left if the process died there, before any handler has run.</summary>
    private static List<(string Path, byte[] Bytes)> FilesAtTheFirstException(Action act)
    {
        List<(string, byte[])>? files = null;
        var thread = Thread.CurrentThread;
        // This event is raised when an exception is thrown, before a catch block is chosen, so the
        // files are seen before any rollback. The act must therefore throw at least once inside,
        // even if it handles that itself; otherwise the result is null.
        AppDomain.CurrentDomain.FirstChanceException += Copy;
        act();
        AppDomain.CurrentDomain.FirstChanceException -= Copy;
        return files!;

        void Copy(object? sender, FirstChanceExceptionEventArgs thrown)
        {
            // The event covers the whole process, and exceptions on other threads say nothing
            // about this swap.
            if (Thread.CurrentThread == thread)
            {
                // Only the first exception counts, since later ones may come from the cleanup.
                files ??= [.. Directory.GetFiles(DataFolder.Records.Folder).Select(path => (path, File.ReadAllBytes(path)))];
            }
        }
    }

    /// <summary>
    /// Returns a damaged copy: cut short, bytes removed, inserted or overwritten, a path fragment
    /// written in, or one bit flipped. No case returns an empty array, so the result can be mutated
    /// again, which random.Next and the indexing at the chosen position rely on.
    /// </summary>
    private static byte[] Mutate(byte[] sound, Random random)
    {
        var at = random.Next(sound.Length);
        // The span covers one to four bytes and is cut at the end of the blob. Skip serves the
        // path fragment for the same reason: it tolerates a position past the end, where a range
        // would throw.
        var end = Math.Min(sound.Length, at + random.Next(1, 5));
        var noise = new byte[end - at];
        random.NextBytes(noise);
        return random.Next(6) switch
        {
            0 => sound[..(at + 1)],
            1 => [.. sound[..(at + 1)], .. sound[end..]],
            2 => [.. sound[..at], .. noise, .. sound[at..]],
            3 => [.. sound[..at], .. noise, .. sound[end..]],
            4 => [.. sound[..at], .. "../"u8, .. sound.Skip(at + 3)],
            _ => [.. sound[..at], (byte)(sound[at] ^ (1 << random.Next(8))), .. sound[(at + 1)..]],
        };
    }

    private static Dictionary<string, string> ReadTrustingly(byte[] blob)
    {
        using var reader = new BinaryReader(new MemoryStream(blob));
        reader.ReadString();
        // ToDictionary calls the key selector and then the value selector for each element, which
        // matches the order of name and content in the blob. A duplicate name throws here, so
        // accepting such a blob fails the test.
        return Enumerable.Range(0, reader.ReadInt32()).ToDictionary(_ => reader.ReadString(), _ => reader.ReadString());
    }

    // The preferences remember which blob was restored or refused.
    private static string[] EntriesOutsideTheRecords() =>
    [
        .. Directory.GetFileSystemEntries(DataFolder.Root.Folder, "*", SearchOption.AllDirectories)
            .Where(path => !path.StartsWith(DataFolder.Records.Folder, StringComparison.Ordinal) && !Path.GetFileName(path).StartsWith("preferences.json", StringComparison.Ordinal))
            .Order(),
    ];

    /// <summary>
    /// The count is written as given and not derived from the strings, so that callers can make it
    /// lie. The strings alternate between record name and content.
    /// </summary>
    private static byte[] Blob(int count, params string[] strings)
    {
        using var blob = new MemoryStream();
        using var writer = new BinaryWriter(blob, Encoding.UTF8);
        writer.Write("1.0");
        writer.Write(count);
        Array.ForEach(strings, writer.Write);
        return blob.ToArray();
    }
}
