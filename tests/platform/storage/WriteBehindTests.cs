/*
 * Checks the queue that writes files away from the game's thread. Tests hand over write delegates
 * that block or throw, to see what waits, what lands and who hears of a failure. Flush and
 * Engine.Shutdown are the points after which landed results can be asserted.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class WriteBehindTests : EngineTest
{
    [Fact]
    public void EachFileLandsInOrderWithOnlyItsLatestWaitingText()
    {
        using var held = new ManualResetEventSlim();
        using var writing = new ManualResetEventSlim();
        List<string> landed = [];
        void Write(string path, string text, bool hold = false) => WriteBehind.Write(path, text, () =>
        {
            if (hold)
            {
                writing.Set();
                held.Wait();
            }

            lock (landed)
            {
                landed.Add(text);
            }
        }, _ => { });

        Write("a", "a1", hold: true);
        // a1 must have begun before more text is queued; otherwise a later text could replace it
        // while it waits, and a1 would not land.
        writing.Wait();
        try
        {
            Write("a", "a2");
            Write("b", "b1");
            Write("a", "a3");
            Assert.True(WriteBehind.TryGetPending("a", out var pending) && pending == "a3");
        }
        finally
        {
            // Released even when an assert fails, since the writer would otherwise stay blocked.
            held.Set();
        }

        WriteBehind.Flush();

        Assert.Equal(["a1", "a3"], landed.Where(text => text.StartsWith('a')));
        Assert.Contains("b1", landed);
        Assert.False(WriteBehind.TryGetPending("a", out _));
    }

    [Fact]
    public void ARefusedWriteIsToldOnceOnTheGamesThread()
    {
        List<string?> toldOn = [];
        WriteBehind.Write("refused", "x", () => throw new IOException("No space left"), error =>
        {
            Assert.Equal("No space left", error.Message);
            toldOn.Add(Thread.CurrentThread.Name);
        });

        WriteBehind.Flush();
        // A second Flush would tell the error again if it were not forgotten once told.
        WriteBehind.Flush();

        Assert.Equal([Thread.CurrentThread.Name], toldOn);
    }

    [Fact]
    public void ARecordReadsAsSavedBeforeItLandsAndIsOnTheDiskAfterShutdown()
    {
        using var held = new ManualResetEventSlim();
        // This blocked write keeps the writer busy, so the currency record is still waiting when
        // it is loaded and looked for on disk.
        WriteBehind.Write("hold", "", held.Wait, _ => { });
        try
        {
            DataStorage.SaveCurrencyState(new() { Coins = 41 });
            DataStorage.SaveCurrencyState(new() { Coins = 42 });

            Assert.Equal(42, DataStorage.LoadCurrencyState().Coins);
            Assert.False(File.Exists(Path.Combine(DataFolder.Records.Folder, "currency.json")));
        }
        finally
        {
            held.Set();
        }

        Engine.Shutdown();
        Assert.Equal(42, RecordJson.Read<CurrencyState>(File.ReadAllText(Path.Combine(DataFolder.Records.Folder, "currency.json"))).Coins);
        Assert.True(DataFolder.Records.Exists("currency.json.good"));
    }
}
