namespace Kestrelvane.Duskwarden.Combat;

/// <summary>The hero lays a mine that only enemies set off. Picked-up coins charge it.</summary>
public sealed class LandMineActiveAbility : ActiveAbility
{
    /// <summary>Names both the bone that holds the mine and the animation event that lets go of it.</summary>
    private const string k_Landmine = "Landmine";
    private const string k_SpeedModifier = "landMine";

    public Template LandMinePrefab = null!;

    private int m_CoinCount;

    public ConfigData Config => field ??= GetConfigDataForCurrentLevel<ConfigData>();
    public override float ChargeProgress => Maths.Clamp01((float)m_CoinCount / Config.CoinsToEnable);

    public void OnCoinsPickedUp(int count) => m_CoinCount += count;

    protected override void CheckRig(RigExpectation rig) =>
        rig.Animations(SkillAnimation).Events(SkillAnimation, k_Landmine).Bones(k_Landmine);

    protected override Routine Ability_Coroutine()
    {
        m_CoinCount = 0;
        var entry = PlayAnimation();
        entry.Event += OnAnimationEvent;
        Movement.AddSpeedModifier(k_SpeedModifier, 0);

        var end = Time.Now + entry.Animation.Duration;
        while (Time.Now < end)
        {
            AnimationController.CanRunHitAnimation = false;
            yield return Wait.Frame;
        }

        Movement.RemoveSpeedModifier(k_SpeedModifier);
        AnimationController.CanRunHitAnimation = true;
    }

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        if (animationEvent.Name != k_Landmine)
        {
            return;
        }

        var position = FindBone(k_Landmine)?.WorldPosition ?? Position;
        if (LandMinePrefab.Instantiate(position).Get<Mine>() is { } mine)
        {
            mine.DisableNavMeshObstacle();
            mine.IsDettonMine = true;
        }
    }

    /// <summary>The parameters of one skill level.</summary>
    public sealed class ConfigData
    {
        public int CoinsToEnable = 5;
    }
}
