/*
 * Measures and places children on a uniform grid. Both passes derive the pitch (cell plus spacing)
 * from Step and the column count from CountColumns, so they agree for equal widths. Arranging
 * aligns the block as a whole, then gives each child its slot.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Sets children in equal cells, row by row.</summary>
public sealed class UiGrid : UiLayout
{
    /// <summary>0 for as many as the width allows.</summary>
    public int Columns;

    /// <summary>Left at zero, cells are as large as the first child.</summary>
    public Vector2 Cell;

    private protected override Vector2 MeasureMembers(List<UiRect> members, Vector2 given)
    {
        if (members.Count == 0)
        {
            return Vector2.Zero;
        }

        var step = Step(members);
        var columns = CountColumns(members, given.X, step);
        // Rounds rows up: 7 members in 3 columns give (7 + 2) / 3 = 3. The last cell's spacing is
        // taken off.
        return new Vector2(columns, (members.Count + columns - 1) / columns) * step - new Vector2(Spacing);
    }

    private protected override void ArrangeMembers(List<UiRect> members, Rect area)
    {
        if (members.Count == 0)
        {
            return;
        }

        var step = Step(members);
        var cell = step - new Vector2(Spacing);
        var columns = CountColumns(members, area.Width, step);
        var total = MeasureMembers(members, area.Size);
        // Lower left corner of the top left cell; y points up, so later rows subtract from it.
        var first = area.Min + (area.Size - total) * Align.Point + new Vector2(0f, total.Y - cell.Y);
        for (var i = 0; i < members.Count; i++)
        {
            members[i].PlaceInSlot(new Rect(first + new Vector2(i % columns, -(i / columns)) * step, cell));
        }
    }

    private Vector2 Step(List<UiRect> members) =>
        (Cell == Vector2.Zero ? members[0].Measure(new Vector2(float.NaN)) : Cell) + new Vector2(Spacing);

    /// <summary>
    /// An open width puts all in one row. Adding Spacing offsets the missing last gap: (320 + 10) /
    /// 110 = 3.
    /// </summary>
    private int CountColumns(List<UiRect> members, float width, Vector2 step) =>
        Math.Clamp(Columns > 0 ? Columns : float.IsNaN(width) ? members.Count : (int)((width + Spacing) / step.X), 1, members.Count);
}
