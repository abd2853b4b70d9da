/*
 * Parses a room plan from content text and turns its characters into cells with positions centred
 * on the room. Read is the only way to get a grid: it builds one, gathers the errors and throws if
 * there are any, so a grid in use is rectangular and has its walls and doors on the border. Cells
 * are worked out anew on each enumeration, and Describe lets later checks report a cell by its
 * place in the source.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>
/// A room drawn in characters, one for each square unit. Its border is wall, and the bottom row stands for that wall's thickness.
/// </summary>
public sealed class PlanGrid : IContentReadable<PlanGrid>
{
    public const char Wall = '#';
    public const char Door = 'D';
    public const char OpenFloor = '.';

    /// <summary>A door needs half its width of wall on either side.</summary>
    private const int k_DoorCornerDistance = 2;
    /// <summary>
    /// The shortest side on which a door fits: of 5 characters, only the middle one is 2 away from
    /// both corners.
    /// </summary>
    private const int k_MinSide = 2 * k_DoorCornerDistance + 1;

    private readonly ContentValue m_Source;
    private readonly string[] m_Rows;

    private PlanGrid(ContentValue source)
    {
        m_Source = source;
        // Line breaks at the end would otherwise add empty rows, and the last row is taken for the
        // bottom wall.
        m_Rows = source.Text.TrimEnd('\n').Split('\n');
    }

    /// <summary>
    /// Side walls lie on the room's edges, so 11 columns make a width of 10, from -5 to 5. Rows
    /// count in full: 9 rows make a height of 9.
    /// </summary>
    public Vector2 Size => new(LastColumn, LastRow + 1);

    /// <summary>Every character, row by row from the top.</summary>
    public IEnumerable<PlanCell> Cells => m_Rows.SelectMany((text, row) => text.Select((symbol, column) => CellAt(symbol, row, column)));

    private int LastRow => m_Rows.Length - 1;
    private int LastColumn => m_Rows[0].Length - 1;

    public static PlanGrid Read(ContentValue value)
    {
        var grid = new PlanGrid(value);
        string[] errors = [.. grid.FindErrors()];
        return errors.Length == 0 ? grid : throw new ContentException(errors);
    }

    /// <summary>An error line that points at a cell's own line of the file.</summary>
    public string Describe(PlanCell cell, string message) => Describe(cell.Row, $"'{cell.Symbol}' in column {cell.Column + 1} {message}");

    private string Describe(int row, string message) => $"{m_Source.File}:{m_Source.Line + 1 + row}: {m_Source.Field}: {message}";

    private PlanCell CellAt(char symbol, int row, int column)
    {
        // The order settles the corners: the bottom ones belong to South, the top ones to West and
        // East. North therefore excludes both ends of the top row.
        Orientation? side = row == LastRow ? Orientation.South
            : column == 0 ? Orientation.West
            : column == LastColumn ? Orientation.East
            : row == 0 ? Orientation.North
            : null;
        // The bottom row is moved to the room's lower edge. With 9 rows, row 0 is at 4.5 and row 7
        // at -2.5, but row 8 is at -4.5 instead of -3.5.
        var y = side == Orientation.South ? -Size.Y / 2f : Size.Y / 2f - row;
        return new PlanCell(symbol, row, column, new Vector2(column - Size.X / 2f, y), side);
    }

    /// <summary>
    /// Each check relies on the one before. Sides come from the first row's length, so cells are
    /// judged only once all rows match it; then every bad cell is reported, not just the first.
    /// </summary>
    private IEnumerable<string> FindErrors()
    {
        if (m_Rows.Length < k_MinSide || m_Rows[0].Length < k_MinSide)
        {
            return [Describe(0, $"a plan is at least {k_MinSide} characters each way")];
        }

        var ragged = Array.FindIndex(m_Rows, row => row.Length != m_Rows[0].Length);
        return ragged >= 0
            ? [Describe(ragged, $"this row has {m_Rows[ragged].Length} characters, the first has {m_Rows[0].Length}")]
            : Cells.Select(cell => FindError(cell) is { } error ? Describe(cell, error) : null).OfType<string>();
    }

    /// <summary>
    /// The first matching arm wins. Doors inside the room are caught before the corner test, so
    /// DistanceToCorner gets only cells that have a side.
    /// </summary>
    private string? FindError(PlanCell cell) => (cell.Symbol, cell.Side) switch
    {
        (Wall or Door, null) => "belongs on the border",
        (Door, _) when DistanceToCorner(cell) < k_DoorCornerDistance => "is too near a corner",
        (not (Wall or Door), not (null or Orientation.North)) => "is in a wall that shows no face: only the top one takes symbols",
        _ => null,
    };

    private int DistanceToCorner(PlanCell cell) => cell.Side is Orientation.North or Orientation.South
        ? Math.Min(cell.Column, LastColumn - cell.Column)
        : Math.Min(cell.Row, LastRow - cell.Row);
}
