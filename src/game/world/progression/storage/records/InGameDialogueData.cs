namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>What each side's hero has already remarked on.</summary>
public struct InGameDialogueData()
{
    public List<int> Left = [];
    public List<int> Right = [];

    /// <summary>The <see cref="EnemyId"/> values ever met.</summary>
    public List<int> Seen = [];
}
