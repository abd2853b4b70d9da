namespace Kestrelvane.Duskwarden.Characters.Heroes;

/// <summary>Switches a hero between fighting in the open and hiding, gun down, behind a bush.</summary>
public sealed class HeroVisibility : CharacterComponent
{
    public Node InvisibilityIcon = null!;

    public bool IsHidden { get; private set; }

    /// <summary>Hides the hero behind something that is drawn above <paramref name="maxSortOrder"/>.</summary>
    public void OnHidden(int maxSortOrder) => SetHidden(true, maxSortOrder);

    public void OnUnhidden() => SetHidden(false, int.MaxValue);

    protected override void OnCreate() => InvisibilityIcon.SetActive(false);

    private void SetHidden(bool hidden, int maxSortOrder)
    {
        Require<SortingOrderController>().MaxSortOrder = maxSortOrder;
        InvisibilityIcon.SetActive(hidden);
        Shooting.Enabled = !hidden && Health.IsAlive;
        IsHidden = hidden;
    }
}
