/*
 * Checks the pause screen of a running mission: buying and assigning buffs to a hero's slots,
 * closing layers with the back key, and retreating. StartWithSlots saves coins and a hero with two
 * slots before the arena starts. Afterwards the tests go through the real buttons and compare the
 * screen with saved data, BuffManager and the analytics log. Lines reads the open buff list and is
 * empty when no slot is open.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class PauseScreenTests
{
    [Fact]
    public void ABuffIsBoughtAssignedAndShownOnItsHero() => Scenario.Run(game =>
    {
        var arena = StartWithSlots(game);
        game.PressKey(Key.Escape);
        game.Click("LeftHero/Slots/Slot3");
        // The hero has two slots, so the third is not his yet and opens no list.
        Assert.Empty(Lines());

        game.Click("LeftHero/Slots/Slot1");
        var (shield, other) = (Lines()[0], Lines()[1]);
        // None is in stock before the purchase, so there is nothing to assign.
        Assert.False(shield.AssignButton.Interactable);
        game.Click(other.BuyButton);
        game.Click(shield.BuyButton);
        // Asking to buy one buff withdraws the open question of the other.
        Assert.False(other.ConfirmPurchase.IsActive);
        game.StepSeconds(0.5f);
        var yes = shield.ConfirmPurchaseButton.UiRect.ScreenRect.Center;
        game.ClickAt(yes);
        game.ClickAt(yes);
        // Two clicks on the same spot buy once: 1000 coins less 120 leave 880, with one shield in
        // stock.
        Assert.Equal((880, 1), (CurrencyManager.Instance.CoinCount, DataStorage.LoadBuffState(BuffId.Shield).Count));

        game.Click(shield.AssignButton);
        game.Click(shield.ConfirmAssignButton);
        Assert.Empty(Lines());
        // Assigning takes the shield out of stock, so the count falls from 1 back to 0.
        Assert.Equal((BuffId.Shield, 0), (BuffManager.Instance.GetBuffAtSlot(HeroSide.Left, 0), DataStorage.LoadBuffState(BuffId.Shield).Count));
        game.Click("LeftHero/Slots/Slot2");
        Assert.Equal(4, Lines().Count);

        // The first press closes the list, the second resumes the fight, where the shield takes
        // effect.
        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);
        var icon = Scenes.Find<BuffAssignedToHeroUI>()!.LeftBuffIcons.GetIcon(BuffId.Shield);
        Assert.True(icon.IsActive && arena.Left.Require<Health>().Shield01 > 0);
        game.StepUntil(() => !icon.IsActive, "the icon to go", withinSeconds: 1);
    });

    [Fact]
    public void TheBackKeyClosesOneLayerAtATimeAndARetreatAsksFirst() => Scenario.Run(game =>
    {
        StartWithSlots(game);
        var mission = Game.Instance;
        game.Click("PauseButton");
        Assert.Contains(I.T(I18Code.MQT_KillAll), game.VisibleTexts());
        game.Click("LeftHero/Slots/Slot1");
        game.Click(Lines()[0].BuyButton);

        game.PressKey(Key.Escape);
        Assert.False(Lines()[0].ConfirmPurchase.IsActive);
        game.PressKey(Key.Escape);
        game.Click("OptionsButton");
        game.Step();
        Assert.True(mission.UIManager.OptionsScreen!.IsActive);
        game.PressKey(Key.Escape);
        game.Click("Retreat");
        game.PressKey(Key.Escape);
        // The press before this closed only the retreat question, so the mission is still paused;
        // the next one resumes it.
        Assert.True(mission.Paused);
        game.PressKey(Key.Escape);
        Assert.False(mission.Paused);

        game.StepSeconds(2);
        game.PressKey(Key.Escape);
        game.Click("Retreat");
        game.Click("Leave");
        game.WaitForMenu();
        // The cancelled retreat must not be logged, so exactly one line stands for the confirmed
        // one.
        Assert.Single(DataFolder.Services.ReadText("analytics.log").Split('\n'), line => line.Contains("LevelQuit"));
    });

    private static Arena StartWithSlots(GameDriver game)
    {
        TourRecords.Veteran(coins: 1000);
        DataStorage.SaveHeroState(DataStorage.LoadHeroState(HeroId.Rambo02) with { SlotCount = 2 });
        return Arena.Start(game);
    }

    private static IReadOnlyList<BuffSelectionLineUI> Lines() => Scenes.FindAll<BuffSelectionLineUI>();
}
