namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Base of the behaviours that only heroes have.</summary>
public abstract class HeroComponent : CharacterComponent
{
    private HeroMovement? m_Movement;

    public HeroMovement Movement => Sibling(ref m_Movement);
}
