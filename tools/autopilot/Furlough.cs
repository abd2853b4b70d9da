/*
 * Clicks through the headquarters screens to spend what is in store. Spend is the way in: it lets
 * celebrations end, claims rewards, improves the blue hero and then the green one, and sees to
 * research. What to do is decided from game state before the clicks, and a step that opened
 * screens closes them again, because the next one starts from a button in the hall.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>A stay at headquarters, which turns what the last mission paid into rewards, stars, weapons and research.</summary>
public sealed class Furlough(GameDriver game)
{
    private const float k_SettleSeconds = 1;
    private const int k_MostPages = 12;

    public void Spend()
    {
        Celebrate();
        ClaimRewards();
        Improve("BlueHero", TeamManager.BlueHero, TeamManager.GreenHero);
        Improve("GreenHero", TeamManager.GreenHero, TeamManager.BlueHero);
        Research();
    }

    /// <summary>
    /// Makes the heroes take turns: one whose weapon is above the partner's must wait. With both at
    /// level 3, blue may go to 4 and green may follow; if green cannot pay, blue is held at 4 until
    /// it can.
    /// </summary>
    private static bool CanAffordWeapon(HeroId id, HeroId partner)
    {
        var level = DataStorage.LoadHeroState(id).GetWeaponLevel(0);
        WeaponInfoScreen.GetUpgradePrice(level + 1, out var price, out var currency);
        var isAhead = level > DataStorage.LoadHeroState(partner).GetWeaponLevel(0);
        return price > 0 && !isAhead && CurrencyManager.HasEnoughCurrency(price, currency);
    }

    private void ClaimRewards()
    {
        var axis = DataStorage.LoadPrestigeAxisState();
        foreach (var reward in PrestigeManager.Instance.AxisConfig.Achievements
            .Where(reward => reward.MedalCount <= PrestigeManager.LoadMedalCount() && !axis.IsClaimed(reward.MedalCount)))
        {
            game.Click("PrestigeButton");
            game.ClickReward(reward.MedalCount);
            game.StepSeconds(k_SettleSeconds);
            if (Scenes.Find<UnlockUI>() is { } congratulations)
            {
                game.Click(congratulations.ContinueButton);
            }

            PressWhile(Key.Enter, () => BoxOpeningUI.Instance.IsShowing);
            Celebrate();
            BackToTheHall();
        }
    }

    private void Improve(string card, HeroId id, HeroId partner)
    {
        bool HasStar() => HeroUpgradeManager.Instance.CanUpgrade(DataStorage.LoadHeroState(id), LevelUpTarget.Hitpoints);
        // Asked before any click, so a hero with nothing to gain opens no screens.
        if (!HasStar() && !CanAffordWeapon(id, partner))
        {
            return;
        }

        game.Click("TeamButton");
        game.Click(card);
        game.Click($"{card}/Buttons/Details");
        // HasStar loads the stored hero afresh each time, so the loop ends once the spending shows
        // in storage.
        while (HasStar())
        {
            game.Click("Hitpoints/Spend");
            game.Click("Window/Upgrade");
            game.StepUntil(() => Scenes.Find<LevelUpUI>() is null, "the star to be spent");
        }

        // A hero gains at most one weapon level a stay, however many coins are left.
        if (CanAffordWeapon(id, partner))
        {
            game.Click("Kit/Weapon");
            game.Click("Deal/Upgrade");
            game.StepSeconds(k_SettleSeconds);
            game.Click("ConfirmUpgrade");
            Celebrate();
        }

        BackToTheHall();
    }

    private void Research()
    {
        List<EnemyData> known = [];
        EnemyUtils.ForeachEnemy(id => known.Add(DataStorage.LoadEnemyState(id)));
        var subject = ResearchManager.GetCurrentlyResearchedEnemy()
            ?? known.Find(enemy => enemy.GetState() == EnemyData.State.NeedsResearch);
        // One press a stay: applying results and starting the next subject take two stays. A
        // subject in any other state is left alone.
        if (subject.GetState() is EnemyData.State.NeedsResearch or EnemyData.State.ResearchResultsAvailable)
        {
            game.Click("ResearchButton");
            game.StepSeconds(k_SettleSeconds);
            LabTour.OpenFile(game, subject.Id);
            game.Click(subject.ResultsAvailable ? "Apply" : "Start");
            BackToTheHall();
        }
    }

    private void Celebrate()
    {
        // Time is stepped before each check, which gives a celebration a second to begin before it
        // is taken for absent.
        for (game.StepSeconds(k_SettleSeconds); UnlockAndLevelUpInfoUI.Instance.IsPlaying; game.StepSeconds(k_SettleSeconds))
        {
            game.EndCelebration();
        }
    }

    private void BackToTheHall() => PressWhile(Key.Escape, () => MainMenuScreen.Instance.IsSomeScreenOpen);

    private void PressWhile(Key key, Func<bool> needed)
    {
        // The need is tested before each press, so there may be none at all. If it still holds
        // after 12 presses, the exception lists the visible texts to show where the screens got
        // stuck.
        for (var presses = 0; needed(); presses++)
        {
            if (presses == k_MostPages)
            {
                throw new DriverException($"{key} does not lead on from: {string.Join(", ", game.VisibleTexts())}");
            }

            game.PressKey(key);
            game.StepSeconds(k_SettleSeconds);
        }
    }
}
