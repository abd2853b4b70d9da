/*
 * Plays one mission from its first words to the victory report and a second one straight to
 * defeat. Visit prepares the save, then hands the first mission through the helpers in a fixed
 * order, each leaving the screen ready for the next: Pause ends by resuming play, OpenBox by
 * taking everything out of the box. Win returns to the menu, from which the mission for Lose is
 * started.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The screens of a mission that is paused, won and reported on, and of one that is lost.</summary>
public sealed class MissionTour : ITourArea
{
    public void Visit(Tour tour, GameDriver game)
    {
        TourRecords.Veteran();
        // Pause later assigns a buff to a hero's slot, so free buffs and open slots have to be
        // there before the mission starts.
        BuffManager.AddFreeBuffs(BuffId.Shield, 2);
        DataStorage.SaveHeroState(DataStorage.LoadHeroState(TeamManager.BlueHero) with { PointCountBf = 14, SlotCount = 2 });
        var mission = game.StartMission();
        Talk(tour, mission);
        Crowd(tour, game);
        Pause(tour, game);
        OpenBox(tour, game);
        Win(tour, game, mission);
        Lose(tour, game, game.StartMission());
    }

    private static void Talk(Tour tour, Game mission)
    {
        mission.ProgressBar.UpdateProgress(0.4f);
        foreach (HeroSide side in Enum.GetValues<HeroSide>())
        {
            // The text lasts 4 seconds and the picture is taken after 3, while it is still up.
            DialogueManager.Instance.ShowText(side, I.T(HeroLines.KeyOf(side, HeroLines.Start(mission.MissionInfo.MissionLocation)!)), duration: 4, forceShow: true);
            tour.Stop($"hud-{side}".ToLowerInvariant(), afterSeconds: 3);
        }
    }

    // Enemies under the corner pieces, with keys and then with the pointer, which brings the sticks and the buttons out in full.
    private static void Crowd(Tour tour, GameDriver game)
    {
        var camera = Camera.Main!;
        var kind = EnemyCatalogue.Instance.Kinds.First(kind => !kind.Boss).Enemy!;
        List<Node> crowd = [];
        foreach (var name in new[] { "Counters/Coins", "Stopwatch", "LeftSkill", "RightSkill", "LeftSupply", "RightSupply", "FollowLeft" })
        {
            // The slash in front of both strings makes the name match whole steps of the path:
            // "Stopwatch" fits a path ending in "/Stopwatch" but not one ending in
            // "/BigStopwatch". First throws if a piece is missing.
            var piece = Scenes.FindAll<UiRect>().First(rect => $"/{rect.Node}".EndsWith($"/{name}", StringComparison.Ordinal));
            var under = camera.ScreenToWorld(piece.ScreenRect.Center) - new Vector2(0, 0.4f);
            crowd.Add(kind.Instantiate(under));
        }

        tour.Stop("hud-crowded", afterSeconds: 0.5f);
        var stick = Game.Instance.HeroesController.LeftJoystick.Require<UiRect>().ScreenRect.Center;
        // Dragging from the stick's centre over ten frames counts as use of the pointer, which the
        // second picture needs; the key press after it goes back to the keyboard.
        game.Drag(stick, stick + new Vector2(0, 4), frames: 10);
        tour.Stop("hud-crowded-pointer", afterSeconds: 0.5f);
        game.PressKey(Key.W);
        // Left alive, the crowd would stand in the later pictures and go on fighting the heroes.
        crowd.ForEach(zombie => zombie.Destroy());
        Supplies(tour, game);
    }

    // A badly hurt hero is offered a drop.
    private static void Supplies(Tour tour, GameDriver game)
    {
        var hurt = Game.Instance.HeroManager.GetHeroHealth(HeroSide.Left)!;
        var health = hurt.Value;
        // A fifth of the maximum, so 20 out of 100, is low enough for the offer. The old value is
        // put back after the picture, so the hero goes into the next steps as he was.
        hurt.Value = hurt.MaxValue / 5;
        tour.Stop("hud-supply", afterSeconds: 1);
        hurt.Value = health;
    }

    private static void Pause(Tour tour, GameDriver game)
    {
        game.Click("PauseButton");
        game.Click("LeftHero/Slots/Slot1");
        game.Click(Scenes.Find<BuffSelectionLineUI>()!.AssignButton);
        tour.Stop("buffs");
        game.Click("AssignQuestion/Yes");
        tour.Stop("pause");
        game.Click("Retreat");
        tour.Stop("retreat");
        // Declining the retreat keeps the mission alive for the box and the victory still to come.
        game.Click("Stay");
        game.Click("Continue");
        // A quarter of a second after resuming, the effect is still under way; the default wait
        // might miss it.
        tour.Stop("buff-taking-effect", afterSeconds: 0.25f);
    }

    private static void OpenBox(Tour tour, GameDriver game)
    {
        // One entry for each buff there is, so the box has as many buff pages as the enum has
        // values.
        BuffCount[] buffs = [.. Enum.GetValues<BuffId>().Select(id => new BuffCount { Buff = id, Count = 2 })];
        var box = new Box { CoinCount = 350, StockgemsCount = 2, BuffCounts = buffs };
        BoxUtils.Claim(box);
        BoxOpeningUI.Instance.ShowExtraBox(box);
        tour.Stop("box");
        game.Click("OpenBox");
        tour.Stop("box-open", afterSeconds: 1);
        tour.Stop("box-coins", afterSeconds: 2.5f);
        // Two clicks go past the coins and the gems to the first buff. After its picture, one
        // click per entry leads through the buffs to the summary: with three kinds of buff, three
        // clicks.
        game.Click("NextResource");
        game.Click("NextResource");
        tour.Stop("box-buff");
        Array.ForEach(buffs, _ => game.Click("NextResource"));
        tour.Stop("box-summary", afterSeconds: 4.5f);
        game.Click("TakeAll");
    }

    private static void Win(Tour tour, GameDriver game, Game mission)
    {
        // The first location's first four kinds, three, two, one and one of them, the first kind for the right hero.
        var kinds = EnemyCatalogue.Instance.Kinds;
        // Needs at least four ordinary kinds at the first kind's location, or the indexing below
        // throws.
        var first = kinds.Where(kind => kind.Location == kinds[0].Location && !kind.Boss).Select(kind => kind.Enemy!).ToArray();
        Template[] killed = [first[0], first[0], first[0], first[1], first[1], first[2], first[3]];
        foreach (var kind in killed)
        {
            Node hero = mission.HeroManager.GetHero(kind == first[0] ? HeroSide.Right : HeroSide.Left);
            Health enemy = kind.Instantiate(hero.Position + Vector2.UnitY).Require<Health>();
            // The health is read only once the enemy has started, so the damage equals all it has
            // and a single blow kills. Passing the hero along credits him with the kill for the
            // report.
            game.StepUntil(() => enemy.Started, "the enemy");
            enemy.TakeDamage(enemy.Value, hero);
        }

        mission.DebugFinishMission();
        game.StepUntil(() => mission.VictoryUI.Node.IsActive, "the victory");
        tour.Stop("victory", afterSeconds: 1.6f);
        game.Click("TripleByGem");
        tour.Stop("victory-bonus", afterSeconds: 1.8f);
        game.Click("Report");
        tour.Stop("report", afterSeconds: 8);
        game.Click("ReturnToHq");
        game.WaitForMenu();
    }

    private static void Lose(Tour tour, GameDriver game, Game mission)
    {
        var wallet = mission.CurrencyManager;
        var coins = wallet.CoinCount;
        // Leaves exactly 141 coins, too few for the last chance: from 2400, 2259 are spent. The
        // same amount is added back later, which restores the old sum. The purse must hold at
        // least 141 to begin with.
        wallet.SpendCoins(coins - 141, animated: false);
        mission.OnRevivalFailed();
        game.StepUntil(() => mission.DefeatUI.Node.IsActive, "the last chance");
        tour.Stop("last-chance-short", afterSeconds: 1.2f);
        wallet.AddCoins(coins - 141, animated: false);
        // The screen is already up, so it is hidden and shown again to be drawn for the refilled
        // purse.
        mission.DefeatUI.Node.SetActive(false);
        mission.DefeatUI.Show(lastChance: true);
        tour.Stop("last-chance", afterSeconds: 1.2f);
        game.Click("GiveUp");
        tour.Stop("defeat", afterSeconds: 1.8f);
        game.Click("ReturnToHq");
        game.WaitForMenu();
    }
}
