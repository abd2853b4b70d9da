/*
 * Opens a series of yes-or-no questions by clicking through the game and holds them to one layout:
 * the button that backs out lies left of the one that goes ahead, Confirm points at the latter,
 * and Escape takes it away. A row names the clicks, which are played on prepared saves either in
 * an arena or from the menu; Find then looks up both buttons by the end of their path.
 */
using static Kestrelvane.Duskwarden.PersistentStorage.DailyOfferData;

namespace Kestrelvane.Duskwarden.Tests;

public sealed class QuestionTests
{
    /// <summary>What opens a question, or "mission" to ask it in a fight; then its answer that backs out and the one that goes ahead.</summary>
    public static TheoryData<string, string, string> Questions => new()
    {
        { "Escape", "Answers/Cancel", "Answers/Ok" },
        { "MissionButton Surrender", "Question/Cancel", "Question/Confirm" },
        { "ShopButton Plus Exchange/Sell", "CancelDeal", "ConfirmDeal" },
        { "TeamButton Place2 Details Speed/Spend", "Window/Cancel", "Window/Upgrade" },
        { "TeamButton Place2 Details Kit/Weapon Deal/Upgrade", "CancelUpgrade", "ConfirmUpgrade" },
        { "mission PauseButton Retreat", "Stay", "Leave" },
        { "mission PauseButton LeftHero/Slots/Slot1 Buff", "BuyQuestion/No", "BuyQuestion/Yes" },
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void EveryQuestionBacksOutOnTheLeftWithEscAndGoesAheadOnTheRightWithEnter(string opening, string backOut, string goAhead) =>
        Scenario.Run(game =>
        {
            TourRecords.Veteran(coins: 3000);
            TourRecords.DailyOffer(OfferType.Weapon);
            DataStorage.SaveHeroState(DataStorage.LoadHeroState(HeroId.Rambo02) with { StarCountBf = 2, SlotCount = 2 });
            // For "mission PauseButton Retreat" the first word starts the arena and is dropped,
            // which leaves two clicks.
            var clicks = opening.Split(' ').ToList();
            if (clicks[0] == "mission")
            {
                Arena.Start(game);
                clicks.RemoveAt(0);
            }
            else
            {
                game.BootToMenu();
            }

            foreach (var click in clicks)
            {
                Action act = click switch
                {
                    "Escape" => () => game.PressKey(Key.Escape),
                    "Buff" => () => game.Click(Scenes.FindAll<BuffSelectionLineUI>()[0].BuyButton),
                    _ => () => game.Click(click),
                };
                act();
                game.StepSeconds(0.5f);
            }

            var (back, ahead) = (Find(game, backOut), Find(game, goAhead));
            Assert.True(back.UiRect.ScreenRect.Center.X < ahead.UiRect.ScreenRect.Center.X, $"{backOut} is not left of {goAhead}");
            Assert.Same(ahead, UiSystem.KeyTarget("Confirm"));

            game.PressKey(Key.Escape);
            game.StepSeconds(0.5f);
            Assert.DoesNotContain(game.ClickableButtons(), control => control == ahead);
        });

    /// <summary>
    /// Puts a slash before both path and name, so that a name matches whole segments: "Leave" fits
    /// "Menu/Leave" but not "Menu/NotLeave". Single throws when no clickable button fits or when
    /// two do.
    /// </summary>
    private static Pressable Find(GameDriver game, string name) =>
        game.ClickableButtons().Single(control => $"/{control.Node}".EndsWith($"/{name}", StringComparison.Ordinal));
}
