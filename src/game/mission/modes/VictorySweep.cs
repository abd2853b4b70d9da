/*
 * Cleans up a won level with two separate routines. KillEnemies_Coroutine has no exit, so a caller
 * must run it alongside its own work instead of waiting for it. Suck_Coroutine does end: it
 * releases the camera, divides the coins between the heroes, sends them off through StartSucking
 * and waits until neither sucker is busy.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Tidies the level after a victory: the remaining enemies fall, and the coins fly to the heroes.</summary>
internal static class VictorySweep
{
    private const int k_FinishingDamage = 99_999;
    private const float k_ShortestKillGap = 0.25f;
    private const float k_LongestKillGap = 0.5f;
    private const float k_PauseAfterCoins = 1;

    /// <summary>Kills enemies one by one for as long as the scene lasts.</summary>
    public static Routine KillEnemies_Coroutine()
    {
        var everyone = new List<Health>();
        while (true)
        {
            everyone.Clear();
            // Works on a copy because the waits between kills let Health.All change. For the same
            // reason an entry is tested for life only when its turn comes.
            everyone.AddRange(Health.All);
            for (var i = everyone.Count - 1; i >= 0; i--)
            {
                if (everyone[i].IsAlive() && everyone[i] is { Team: Team.Npc, ForceEnemyTeam: false } enemy)
                {
                    enemy.TakeDamage(k_FinishingDamage, null, DamageType.Default);
                    yield return Wait.Seconds(Rng.Range(k_ShortestKillGap, k_LongestKillGap));
                }
            }

            // Without this wait, a pass that finds nobody to kill would loop forever within a
            // single frame.
            yield return Wait.Frame;
        }
    }

    /// <summary>Each hero gets the coins of the room they stand in; in one room, they share.</summary>
    public static Routine Suck_Coroutine()
    {
        Game.Instance.TopDownCamera.UseForcedTarget = false;
        var heroes = Game.Instance.HeroManager;
        var (leftRoom, rightRoom) = (heroes.GetHeroRoom(HeroSide.Left), heroes.GetHeroRoom(HeroSide.Right));
        var rightCoins = rightRoom?.FindCoinsInside().ToList() ?? [];
        if (leftRoom == rightRoom)
        {
            // In a shared room the right hero keeps the second half and the left hero gets the
            // rest: of 7 coins, 3 are taken off this list, so right has 4 and left 3. If neither
            // hero has a room, the list is empty and nothing is removed.
            rightCoins.RemoveRange(0, rightCoins.Count / 2);
        }

        var left = leftRoom == null ? null : StartSucking(HeroSide.Left, leftRoom.FindCoinsInside().Except(rightCoins));
        var right = rightRoom == null ? null : StartSucking(HeroSide.Right, rightCoins);
        // When no coins are in flight the routine ends at once, without the closing pause.
        if (IsBusy(left) || IsBusy(right))
        {
            yield return Wait.While(() => IsBusy(left) || IsBusy(right));
            yield return Wait.Seconds(k_PauseAfterCoins);
        }
    }

    private static bool IsBusy(ObjectSucker? sucker) => sucker.IsAlive() && sucker.Sucking;

    private static ObjectSucker StartSucking(HeroSide side, IEnumerable<Coin> coins)
    {
        var sucker = Game.Instance.HeroManager.GetHero(side).Require<ObjectSucker>();
        sucker.Enabled = true;
        sucker.StopSuckingAll();
        foreach (var coin in coins)
        {
            coin.FlyTo(sucker);
        }

        sucker.AddingDisabled = true;
        return sucker;
    }
}
