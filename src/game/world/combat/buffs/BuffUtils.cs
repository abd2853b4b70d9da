/*
 * ForeachBuff walks a fixed array whose order differs from that of the enum, and
 * GetBuffDescription picks a text key by id.
 */
namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The order and the descriptions of the buffs, as the screens show them.</summary>
public static class BuffUtils
{
    /// <summary>
    /// A new buff needs an entry here, or ForeachBuff skips it, and one in the switch below, or its
    /// description throws.
    /// </summary>
    private static readonly BuffId[] s_BuffIds =
        [BuffId.Shield, BuffId.DoubleCoins, BuffId.DoubleDamage, BuffId.NonFlammable, BuffId.SelfHealing];

    public static void ForeachBuff(Action<BuffId> action) => Array.ForEach(s_BuffIds, action);

    public static string GetBuffDescription(BuffId id) => I.T(id switch
    {
        BuffId.Shield => "BUFF_ShieldInfo",
        BuffId.NonFlammable => "BUFF_FireResist",
        BuffId.DoubleCoins => "BUFF_CoinDInfo",
        BuffId.DoubleDamage => "BUFF_DmgDblrInfo",
        BuffId.SelfHealing => "BUFF_SelfHealInfo",
        _ => throw new ArgumentOutOfRangeException(nameof(id)),
    });
}
