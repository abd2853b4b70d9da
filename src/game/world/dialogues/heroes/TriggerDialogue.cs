namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>A zone around a prop, on which a hero who walks into it remarks.</summary>
public sealed class TriggerDialogue : Component, ITriggerEnter
{
    public InGameDialogueTrigger Trigger;

    public void OnTriggerEnter(Collider other)
    {
        if (!HeroUtils.IsHeroMovementCollider(other, out var health) || health.IsDead)
        {
            return;
        }

        if (Trigger == InGameDialogueTrigger.BarbedWire)
        {
            SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_ripped_pants);
        }

        DialogueManager.Trigger(Trigger, health.Node);
    }
}
