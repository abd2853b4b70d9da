/*
 * Fills an overlay with a card for each catalog entry and a tally of completed achievements.
 * OnCreate asks the service for the player's states and passes Fill as the callback, which
 * combines them with the catalog. Closing the overlay destroys its node, so Fill first checks that
 * the screen still exists.
 */
namespace Kestrelvane.Duskwarden.Services;

/// <summary>The overlay of achievements, earned ones first, and best scores. It is made anew for each showing.</summary>
public sealed class AwardsScreen : Component
{
    public AchievementCatalog Catalog = null!;
    public Template<AchievementCard> Card = null!;
    public Node List = null!;
    public Label Tally = null!;
    public Button CloseButton = null!;

    protected override void OnCreate()
    {
        CloseButton.AddClickListener(() => Node.Destroy());
        SocialServices.ConfiguredService().LoadAchievements(Fill);
    }

    private void Fill(IReadOnlyList<AchievementState> states)
    {
        if (!this.IsAlive())
        {
            return;
        }

        Tally.Text = $"{states.Count(state => state.IsCompleted)} / {states.Count}";
        // The sort is stable, so achievements with equal percentages keep their catalog order.
        foreach (var (id, icon, title, text) in Catalog.Describe().OrderByDescending(entry => StateOf(entry.Id).Percent))
        {
            Card.Instantiate(List).Show(icon, title, text, StateOf(id));
        }

        // An achievement that the service did not return gets the default state.
        AchievementState StateOf(CrossPlatformSocialID id) =>
            states.FirstOrDefault(state => state.Id == SocialServices.IdToString(id));
    }
}
