namespace Kestrelvane.Duskwarden.UI;

/// <summary>A place in the headquarters for a hero outside the team, when all of them are on show.</summary>
public sealed class OutroHeroPosition : Component
{
    public int SortOrder;
}
