/*
 * Turns the enter and exit events of hero movement colliders into a running count and tells the
 * subclass of each change.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Base of the triggers that count the heroes standing in them.</summary>
public abstract class HeroTrigger : Component, ITriggerEnter, ITriggerExit
{
    public int HeroCount { get; set; }

    public void OnTriggerEnter(Collider other) => Count(other, 1);

    public void OnTriggerExit(Collider other) => Count(other, -1);

    protected virtual void OnHeroesChanged()
    {
    }

    private void Count(Collider other, int change)
    {
        if (HeroUtils.IsHeroMovementCollider(other))
        {
            HeroCount += change;
            // Called after the count has changed, so overrides read the new value.
            OnHeroesChanged();
        }
    }
}
