/*
 * Fills one award card from an icon, two texts and an achievement's state; Show marks it as earned
 * or locked and dims what is locked.
 */
namespace Kestrelvane.Duskwarden.Services;

/// <summary>One achievement in the awards overlay.</summary>
public sealed class AchievementCard : Component
{
    public Image Icon = null!;
    public Label Title = null!;
    public Label Text = null!;
    public Node EarnedMark = null!;
    public Node LockedMark = null!;
    public Color LockedTint;

    public void Show(Sprite icon, string title, string text, AchievementState state)
    {
        Icon.Sprite = icon;
        Icon.Color = state.IsCompleted ? Color.White : LockedTint;
        Title.Color = state.IsCompleted ? Title.Color : Text.Color;
        // Progress is appended only to an unfinished achievement above zero; 42.5 rounds away from
        // zero to 43, where the default rounding would give 42.
        Title.Text = state is { IsCompleted: false, Percent: > 0 } ? $"{title} ({NumberStyle.Current.Percent((long)Math.Round(state.Percent, MidpointRounding.AwayFromZero))})" : title;
        Text.Text = text;
        EarnedMark.SetActive(state.IsCompleted);
        LockedMark.SetActive(!state.IsCompleted);
    }
}
