namespace Kestrelvane.Duskwarden.UI;

/// <summary>Shows the picture of one location, or of its boss.</summary>
public sealed class LocationPhotosUI : PhotoSwitch<MissionLocationHolder, MissionLocation>
{
    /// <summary>When given, a copy of it below this node shows each boss's portrait from the boss's own folder.</summary>
    public Template? BossPortrait;

    protected override void OnCreate()
    {
        foreach (var boss in EnemyCatalogue.Instance.Kinds.Where(kind => kind is { Boss: true, Portrait: not null }))
        {
            if (BossPortrait?.Instantiate(Node) is { } photo)
            {
                photo.Require<MissionLocationHolder>().Location = boss.Location;
                photo.Require<Image>().Sprite = boss.Portrait!;
            }
        }
    }

    protected override MissionLocation SubjectOf(MissionLocationHolder photo) => photo.Location;
}
