using System.Text.RegularExpressions;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// The numbers shown with a button when it was clicked: on it, or else on the nearest group around it that shows any, such as the deal
/// that it closes or the question that it answers. One of them is the price of whatever it buys.
/// </summary>
public sealed partial record PriceTag(string Button, int[] Numbers)
{
    /// <summary>Far enough for a question's text, not so far as to take in a whole screen.</summary>
    private const int k_GroupsAround = 3;

    public static PriceTag Of(Button button)
    {
        Node? group = button.Node;
        for (var level = 0; level <= k_GroupsAround && group is not null; level++, group = group.Parent)
        {
            if (NumbersOn(group) is [_, ..] numbers)
            {
                return new(button.Node.ToString(), numbers);
            }
        }

        return new(button.Node.ToString(), []);
    }

    public override string ToString() => $"{Button}, which showed {(Numbers is [] ? "no number" : string.Join(", ", Numbers))}";

    private static int[] NumbersOn(Node group) =>
    [
        .. group.GetAllInChildren<Label>()
            .SelectMany(label => Number().Matches(Tag().Replace(label.Text, "")))
            .Select(number => int.TryParse(Separator().Replace(number.Value, ""), out var value) ? value : -1),
    ];

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    // Thousands may be set apart by a comma, a point or a space.
    [GeneratedRegex(@"\d{1,3}(?:[,.\u00a0\u202f ]\d{3})+(?!\d)|\d+")]
    private static partial Regex Number();

    [GeneratedRegex(@"[,.\u00a0\u202f ]")]
    private static partial Regex Separator();
}
