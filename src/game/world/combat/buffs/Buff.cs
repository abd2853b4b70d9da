namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The effect of a consumable that a hero carries.</summary>
public abstract class Buff
{
    public BuffId Id { get; set; }

    /// <summary>The buff frees its slot when its hero dies, instead of passing to the revived hero.</summary>
    public virtual bool RemoveOnDeath => false;

    public abstract void Activate(HeroBuffController controller);

    /// <summary>Called once per frame. Returns false when the buff is used up.</summary>
    public virtual bool Update(HeroBuffController controller) => true;
}
