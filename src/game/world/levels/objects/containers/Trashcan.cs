/*
 * Decides on the first touch by a hero whether this can bites or holds loot, and keeps that answer
 * for good. A biter hurts the hero at each new touch, while a can with loot opens once and pays
 * out after a delay. OnTriggerEnter makes the choice and hands over to Bite or Open.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Either holds loot or bites. Nobody knows which until a hero touches it.</summary>
public sealed class Trashcan : Component, ITriggerEnter, IContentCheck
{
    private const string k_Bite = "Trashcan_Bite";
    private const string k_Opening = "Trashcan_Opening";

    public AudioClip BiteSound = null!;
    public AudioClip OpenSound = null!;
    public int BiteDamage = 10;
    public int MaxCoinCount = 10;
    public int MaxHealthPackCount = 3;
    public Node LootPosition = null!;

    private bool? m_IsBiting;
    private bool m_Open;

    public void OnTriggerEnter(Collider other)
    {
        if (!HeroUtils.IsHeroMovementCollider(other, out var hero))
        {
            return;
        }

        m_IsBiting ??= Rng.Value < CombatBalance.Current.TrashcanBiteChance;
        // A playing clip blocks new touches, so a biter can't bite again until its last bite has
        // played out.
        if (m_Open || Require<ClipPlayer>().IsPlaying)
        {
            return;
        }

        if (m_IsBiting.Value)
        {
            Bite(hero);
        }
        else
        {
            StartSequence(Open());
        }
    }

    public void Check(CheckReport report) => Require<ClipPlayer>().Expect(report, k_Bite, k_Opening);

    private void Bite(Health hero)
    {
        AudioManager.Instance.Play(BiteSound);
        Require<ClipPlayer>().Play(k_Bite);
        hero.TakeDamage(BiteDamage, null);
        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_bitten_by_a_trashcan);
    }

    private Routine Open()
    {
        // Set before the first yield, so a later touch can't start a second payout.
        m_Open = true;
        Require<ClipPlayer>().Play(k_Opening);
        yield return Wait.Seconds(CombatBalance.Current.TrashcanLootDelay);
        LootUtils.SpawnLoot(LootPosition.Position, MaxCoinCount, MaxHealthPackCount);
        AudioManager.Instance.Play(OpenSound);
    }
}
