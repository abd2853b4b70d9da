namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>Flies one errand, bringing the heroes in or dropping a crate, and is gone when it has flown off.</summary>
public sealed class Helicopter : Component, IContentCheck
{
    public SkeletonAnimation Skeleton = null!;

    private Template? m_LootPrefab;

    /// <summary>The heroes may jump out.</summary>
    public bool IsDoorOpen { get; private set; }

    public void StartLanding() => Fly("Landing");

    /// <summary>Passes over everything on the ground and leaves <paramref name="lootPrefab"/> at its own position.</summary>
    public void StartDrop(Template lootPrefab)
    {
        m_LootPrefab = lootPrefab;
        Skeleton.SortingLayer = SortingLayer.Effects;
        Fly("Drop");
    }

    public void Check(CheckReport report) => Skeleton.Rig.Expect(report).Animations("Landing", "Drop");

    private void Fly(string errand)
    {
        var flight = Skeleton.State.SetAnimation(0, errand, false);
        flight.Event += OnAnimationEvent;
        flight.Complete += _ => Node.Destroy();
        Skeleton.State.SetAnimation(1, "Spin", true);
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        switch (animationEvent.Name.ToLowerInvariant())
        {
            case "landing":
                IsDoorOpen = true;
                break;
            case "drop":
                m_LootPrefab?.Instantiate(Position);
                break;
        }
    }
}
