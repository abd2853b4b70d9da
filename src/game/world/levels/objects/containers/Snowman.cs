/*
 * Rolls the outcome once, when a hero's movement collider first enters the trigger, and plays it
 * out in a single sequence. Fall starts the clip, waits for the contents to come out, then either
 * spawns loot and ends or places a Tnt that is armed after the clip. The snowman's collider is off
 * by the time either appears.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Falls over when a hero bumps into it, and gives up either loot or a lit charge.</summary>
public sealed class Snowman : Component, ITriggerEnter, IContentCheck
{
    private const string k_Fall = "SnowmanDown";

    public Collider Collider = null!;
    public int MaxCoinCount = 10;
    public int MaxHealthPackCount = 2;

    /// <summary>The fall switches this on when, and where, the contents come out.</summary>
    public Node EventObject = null!;
    public Template<Tnt> TntPrefab = null!;

    private bool m_Destroyed;

    public void OnTriggerEnter(Collider other)
    {
        if (!m_Destroyed && HeroUtils.IsHeroMovementCollider(other))
        {
            m_Destroyed = true;
            StartSequence(Fall());
        }
    }

    public void Check(CheckReport report) => GetInChildren<ClipPlayer>()?.Expect(report, k_Fall);

    private Routine Fall()
    {
        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_naughty_kid);
        var isLoot = Rng.Value < CombatBalance.Current.SnowmanLootChance;
        var animation = GetInChildren<ClipPlayer>()!;
        animation.Play(k_Fall);
        // The clip normally ends this wait by activating EventObject. The second condition lets
        // the contents come out even if the clip stops without doing so.
        yield return Wait.Until(() => EventObject.IsActive || !animation.IsPlaying);

        Collider.Enabled = false;
        if (isLoot)
        {
            LootUtils.SpawnLoot(EventObject.Position, MaxCoinCount, MaxHealthPackCount);
            yield break;
        }

        var tnt = TntPrefab.Instantiate(EventObject.Position);
        tnt.Init();
        tnt.Detonator.SetActive(true);
        yield return Wait.While(() => animation.IsPlaying);

        // TimeToExplode is set before EnableDetonator, which comes only after the clip has
        // stopped.
        tnt.TimeToExplode = Rng.Range(CombatBalance.Current.MinSnowmanFuse, CombatBalance.Current.MaxSnowmanFuse + 1);
        tnt.EnableDetonator(Node, 0, destroy: true);
    }
}
