namespace Kestrelvane.Duskwarden.Progression;

/// <summary>Everything the game tells about one enemy kind, kept in the kind's own folder as <c>kind.yaml</c>.</summary>
public sealed class EnemyKind : Asset, IContentCheck
{
    public EnemyId EnemyId;
    public MissionLocation Location;

    /// <summary>The stem of the kind's text keys, which end in "_name" and "_info".</summary>
    public string Texts = "";
    public CrossPlatformSocialID Achievement;
    public bool Boss;

    /// <summary>The enemy as it is spawned. The lab reads its hit points from it.</summary>
    public Template? Enemy;
    public bool HitPointsUnknown;
    public EnemyPower Power;
    public EnemyResearchFlags SpecialFlags;

    /// <summary>The face in the lab and in the mission report.</summary>
    public Sprite? Portrait;

    /// <summary>What floats in the lab's tube. Its rig needs "Research Idle1".</summary>
    public Template? Figure;

    /// <summary>Where the figure's feet go in the tube, and its size there; the place for a person when not given.</summary>
    public Vector2? TubePosition;
    public float TubeScale = 100;
    public ResearchConfig? Research;

    public string NameKey => Texts + "_name";

    public string InfoKey => Texts + "_info";

    /// <summary>The hit points that the lab states: the enemy's own and those of the equipment it wears.</summary>
    public int HitPoints
    {
        get
        {
            var prototype = Enemy?.Prototype;
            var boost = prototype?.Get<Equipment>() is { Active: true } equipment ? equipment.HpBoost : 0;
            return (prototype?.Get<Health>()?.InitialValue ?? 0) + boost;
        }
    }

    public void Check(CheckReport report) => EnemyKindRules.Check(this, report);
}
