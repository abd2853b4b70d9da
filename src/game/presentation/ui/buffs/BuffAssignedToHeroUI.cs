/*
 * Queues the buffs given to either hero and plays them back in a separate endless sequence for
 * each side. While the component is active, the static BuffsAdded event leads to OnBuffsAdded,
 * which appends to the left or right list. Present waits until its list has entries and the heroes
 * have landed, pins the icon row above the hero and works the list off from the front.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>Shows the buffs that a hero has just been given, one by one, dropping into the hero from above.</summary>
public sealed class BuffAssignedToHeroUI : Component
{
    private const string k_ShowState = "BuffShow";
    private const float k_Height = 3;
    private const float k_DropSeconds = 0.5f;
    private const float k_FlashSeconds = 0.1f;
    private const float k_IconSeconds = 0.75f;

    public BuffIconsUI LeftBuffIcons = null!;
    public BuffIconsUI RightBuffIcons = null!;
    public AudioClip Sound = null!;

    private readonly List<BuffId> m_PendingLeftIcons = [];
    private readonly List<BuffId> m_PendingRightIcons = [];

    public void OnBuffsAdded(HeroBuffController hero, IReadOnlyList<BuffId> buffs)
    {
        var pending = MissionScene.Instance.HeroManager.IsLeftHero(hero.Node) ? m_PendingLeftIcons : m_PendingRightIcons;
        // Leaves out buffs that already wait: with A and B pending, a batch of B and C adds only
        // C.
        pending.AddRange([.. buffs.Except(pending)]);
    }

    protected override void OnActivate()
    {
        HeroBuffController.BuffsAdded += OnBuffsAdded;
        StartSequence(Present(HeroSide.Left, LeftBuffIcons, m_PendingLeftIcons));
        StartSequence(Present(HeroSide.Right, RightBuffIcons, m_PendingRightIcons));
    }

    protected override void OnDeactivate() => HeroBuffController.BuffsAdded -= OnBuffsAdded;

    // One sequence for each side, so that a buff assigned during a show waits its turn.
    private Routine Present(HeroSide side, BuffIconsUI row, List<BuffId> pending)
    {
        while (true)
        {
            row.HideAll();
            yield return Wait.Until(() => pending.Count > 0 && MissionScene.Instance.HeroManager.HeroesLanded);
            var hero = MissionScene.Instance.HeroManager.GetHeroHealth(side)!;
            var glued = OverlayUI.Instance.GlueObject(row.Node, hero.Node, Vector2.UnitY * k_Height);
            // An entry leaves the list only after its turn, so the same buff given again meanwhile
            // is left out by OnBuffsAdded, while a different one is appended and shown in this
            // same run.
            for (; pending.Count > 0; pending.RemoveAt(0))
            {
                // Not waited for: the loop moves on after 0.5 + 0.1 = 0.6 seconds, so a next icon
                // starts to drop while this one, at 0.75 seconds, is still up.
                StartSequence(PlayEffect(row.GetIcon(pending[0])));
                yield return Wait.Seconds(k_DropSeconds);
                // The hero may be destroyed during the waits, so OrNull guards the reading of its
                // renderer.
                BlinkingUtils.EnableSolidColor(hero.OrNull()?.Renderer);
                yield return Wait.Seconds(k_FlashSeconds);
                BlinkingUtils.DisableSolidColor(hero.OrNull()?.Renderer);
            }

            OverlayUI.Instance.UnglueObject(glued);
        }
    }

    private Routine PlayEffect(Node icon)
    {
        icon.SetActive(true);
        icon.Require<Animator>().Play(k_ShowState);
        AudioManager.Instance.Play(Sound);
        yield return Wait.Seconds(k_IconSeconds);
        icon.SetActive(false);
    }
}
