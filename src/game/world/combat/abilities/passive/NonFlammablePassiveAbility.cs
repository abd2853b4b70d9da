/*
 * Sets a flag on the hero's fire controller once at creation, and afterwards only passes on that
 * controller's IsOnFire as IsActive.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>Fire only makes the hero steam.</summary>
public sealed class NonFlammablePassiveAbility : PassiveAbility
{
    private FireInjuryController m_FireInjuryController = null!;

    public override bool IsActive => m_FireInjuryController.IsOnFire;

    protected override void OnCreate()
    {
        m_FireInjuryController = Require<FireInjuryController>();
        m_FireInjuryController.NonFlammable = true;
    }
}
