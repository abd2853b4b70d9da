/*
 * GetConfig returns the first entry whose icon prototype carries the wanted buff, and throws if
 * there is none.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The price list of the buffs.</summary>
public sealed class BuffsConfigContainer : Asset
{
    public BuffConfig[] Buffs = [];

    public BuffConfig GetConfig(BuffId buffId) =>
        Array.Find(Buffs, config => config.BuffIcon.Prototype.BuffId == buffId)
        ?? throw new InvalidOperationException($"{Id} has no entry for the buff {buffId}.");
}
