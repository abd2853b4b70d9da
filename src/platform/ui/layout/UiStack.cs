/*
 * Implements rows and columns with one algorithm, where along is the index of the running axis (0
 * for x, 1 for y) and m_Across the other. Measuring and arranging both get the stretched members'
 * share from ShareOfRest and each slot from SlotSize, margins included, so their totals agree.
 * Arranging then aligns the whole line along its axis and each member separately across it.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Lines children up. One stretched across the line fills it; those stretched along it share what the others leave.</summary>
public abstract class UiStack(int along) : UiLayout
{
    private readonly int m_Across = 1 - along;

    private protected override Vector2 MeasureMembers(List<UiRect> members, Vector2 given)
    {
        var share = ShareOfRest(members, given);
        var total = Vector2.Zero;
        total[along] = Spacing * Math.Max(members.Count - 1, 0);
        foreach (var member in members)
        {
            var size = SlotSize(member, share, given[m_Across]);
            total[along] += size[along];
            total[m_Across] = MathF.Max(total[m_Across], size[m_Across]);
        }

        return total;
    }

    private protected override void ArrangeMembers(List<UiRect> members, Rect area)
    {
        var share = ShareOfRest(members, area.Size);
        var total = MeasureMembers(members, area.Size);
        var start = area.Min + (area.Size - total) * Align.Point;
        var used = 0f;
        foreach (var member in members)
        {
            var size = SlotSize(member, share, area.Size[m_Across]);
            // Aligns both axes, but only the value across the line survives; the next step
            // overwrites the other.
            var min = area.Min + (area.Size - size) * Align.Point;

            // Rows run to the right, with their axis; columns run down, against theirs.
            min[along] = along == 0 ? start.X + used : start.Y + total.Y - used - size.Y;
            member.PlaceInSlot(member.Margin.Shrink(new Rect(min, size)));
            used += size[along] + Spacing;
        }
    }

    /// <summary>
    /// Subtracting a margin from NaN leaves NaN, so open axes stay open for Measure to complete.
    /// </summary>
    private Vector2 SlotSize(UiRect member, float length, float breadth)
    {
        var given = new Vector2(float.NaN);
        given[along] = member.IsStretched(along) ? length : float.NaN;
        given[m_Across] = member.IsStretched(m_Across) ? breadth : float.NaN;
        return member.Measure(given - member.Margin.Total) + member.Margin.Total;
    }

    /// <summary>
    /// In a row 400 wide with spacing 12, one fixed member of 100 and two stretched ones, each gets
    /// (400 - 24 - 100) / 2 = 138. An open length yields NaN, which makes stretched members take
    /// their own size.
    /// </summary>
    private float ShareOfRest(List<UiRect> members, Vector2 size)
    {
        var sharers = 0;
        foreach (var member in members)
        {
            sharers += member.IsStretched(along) ? 1 : 0;
        }

        var rest = size[along] - Spacing * (members.Count - 1);
        for (var i = 0; sharers > 0 && i < members.Count; i++)
        {
            rest -= members[i].IsStretched(along) ? 0f : SlotSize(members[i], float.NaN, size[m_Across])[along];
        }

        return sharers == 0 ? float.NaN : MathF.Max(rest / sharers, 0f);
    }
}
