namespace Kestrelvane.Duskwarden.Platform;

/// <summary>How a language writes numbers: the mark between thousands, the decimal mark, the place of the percent sign and the date.</summary>
/// <param name="PercentFormat">Where {0} stands for the number.</param>
/// <param name="DateFormat">In digits only, as in "dd.MM.yyyy HH:mm", since the game runs without the names of months.</param>
public sealed record NumberStyle(char Group, char Decimal, string PercentFormat, string DateFormat)
{
    /// <summary>Four digits read at a glance and a mark in them only crowds a counter, so thousands are marked from five.</summary>
    private const int k_GroupFrom = 5;

    private const int k_Longest = 32;

    public static NumberStyle English { get; } = new(',', '.', "{0}%", "dd/MM/yyyy HH:mm");

    /// <summary>The style of the texts on show; labels write their numbers in it.</summary>
    public static NumberStyle Current { get; set; } = English;

    public string Whole(long number)
    {
        Span<char> text = stackalloc char[k_Longest];
        return new string(text[..Write(number, text)]);
    }

    /// <summary>With up to the given number of decimals, or exactly that many when <paramref name="fixedPlaces"/>.</summary>
    public string Fraction(double number, int places, bool fixedPlaces = true)
    {
        var rounded = Math.Round(number, places, MidpointRounding.AwayFromZero);
        var whole = Math.Truncate(rounded);
        var decimals = Math.Abs(rounded - whole).ToString("F" + places, System.Globalization.CultureInfo.InvariantCulture)[2..];
        decimals = fixedPlaces ? decimals : decimals.TrimEnd('0');
        var sign = rounded < 0 && whole == 0 ? "-" : "";
        return sign + Whole((long)whole) + (decimals.Length > 0 ? Decimal + decimals : "");
    }

    public string Percent(long number) => string.Format(PercentFormat, Whole(number));

    public string Date(DateTime date) => date.ToString(DateFormat, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Writes the number into the span, without making a string, and returns its length.</summary>
    public int Write(long number, Span<char> text)
    {
        Span<char> digits = stackalloc char[k_Longest];
        number.TryFormat(digits, out var length, default, System.Globalization.CultureInfo.InvariantCulture);
        var sign = number < 0 ? 1 : 0;
        var count = length - sign;
        if (count < k_GroupFrom)
        {
            digits[..length].CopyTo(text);
            return length;
        }

        var written = 0;
        if (sign > 0)
        {
            text[written++] = '-';
        }

        for (var i = 0; i < count; i++)
        {
            if (i > 0 && (count - i) % 3 == 0)
            {
                text[written++] = Group;
            }

            text[written++] = digits[sign + i];
        }

        return written;
    }
}
