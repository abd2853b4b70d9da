namespace Kestrelvane.Duskwarden.PersistentStorage;

/// <summary>How many buffs of one kind the player owns.</summary>
public struct BuffData
{
    public BuffId Id;
    public int Count;
}
