/*
 * Checks the cloud slot, notices, links and analytics log offered by OnlineServices. Tests make
 * their requests directly and let Step deliver what is due, so an assert placed before the Step
 * sees the state before delivery.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class LocalServicesTests : EngineTest
{
    [Fact]
    public void ACloudSlotOpensEmptyAndThenHoldsWhatWasCommittedEvenInPause()
    {
        Time.Scale = 0.0001f;
        CloudSlot? slot = null;
        OnlineServices.Cloud.Open("saved_game", opened => slot = opened);
        // The slot is handed over by a later frame, not within Open, and must arrive although game
        // time almost stands still.
        Assert.Null(slot);
        Step();
        Assert.Empty(slot!.Data);

        OnlineServices.Cloud.Commit(slot, "-17", [1, 10, 2], Assert.True);
        // No frame has passed since Commit, so the newly opened slot must already reflect it.
        OnlineServices.Cloud.Open("saved_game", opened => slot = opened);
        Step();

        Assert.Equal("-17", slot.Description);
        Assert.Equal([1, 10, 2], slot.Data);
    }

    [Fact]
    public void ANoticeFiresOnceAtItsTimeUnlessCancelled()
    {
        OnlineServices.Notifications.Schedule(new Notice("channel", "cancelled", "", GameClock.Now.AddMinutes(1)));
        OnlineServices.Notifications.CancelAll();
        OnlineServices.Notifications.Schedule(new Notice("channel", "kept", "", GameClock.Now.AddMinutes(1)));
        Step(3);
        Assert.Empty(Driver.Logged);

        Driver.SkipTime(TimeSpan.FromMinutes(1));
        Step(3);

        Assert.Equal(["Notice: kept"], Driver.Logged);
    }

    [Fact]
    public void OnlyWebAndMailAddressesOpen()
    {
        string[] addresses = ["https://example.org/a", "mailto:a@example.org", "file:///bin/sh", "/bin/sh", "calc.exe", ""];

        Assert.Equal(addresses[..2], addresses.Where(OnlineServices.Links.CanOpen));
    }

    [Fact]
    public void TheAnalyticsLogStaysSmall()
    {
        for (var i = 0; i < 1000; i++)
        {
            OnlineServices.Analytics.Send(AnalyticsKind.Custom, new string('x', 2000));
        }

        // 2,000,000 characters were sent, yet the logs may hold at most 600,000 bytes, and at
        // least 1 to show that something was written.
        Assert.InRange(DataFolder.Services.List("*.log").Sum(name => DataFolder.Services.ReadBytes(name).Length), 1, 600_000);
    }
}
