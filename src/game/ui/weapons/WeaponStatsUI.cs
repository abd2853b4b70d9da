/*
 * Compares a weapon's current level with the next one and places both on a scale drawn from all
 * heroes' weapons. Refresh sends each statistic through its local Show, which reads it from both
 * configs and gets the ends of the bar from ScaleOf. Fire rate takes another path, as it is
 * derived from the hero's attack animation and not from a config. Last, Plot draws the
 * effectiveness curves of both levels.
 */
namespace Kestrelvane.Duskwarden.UI;

/// <summary>A weapon's numbers now and after its next upgrade, each on a scale from the worst to the best of all heroes' weapons.</summary>
public sealed class WeaponStatsUI : Component
{
    private const string k_Attack = "Attack";
    private const string k_ShotEvent = "Shot";
    private const string k_NoValue = "-";
    /// <summary>
    /// The number of segments; a curve therefore has 21 points, both ends included.
    /// </summary>
    private const int k_CurveSteps = 20;

    public WeaponStatsLine Damage = null!;
    public WeaponStatsLine Range = null!;
    public WeaponStatsLine ClipSize = null!;
    public WeaponStatsLine RateOfFire = null!;
    public WeaponStatsLine ReloadDuration = null!;
    public WeaponStatsLine BulletSpeed = null!;
    public WeaponStatsLine Spread = null!;
    public WeaponStatsLine BulletsPerShot = null!;
    public WeaponStatsLine ExplosionRange = null!;

    /// <summary>The lines of the chart. Their rectangles span the whole range, and a damage factor from 0 to <see cref="ChartTop"/>.</summary>
    public UiLine CurveRenderer = null!;
    public UiLine UpgradeCurveRenderer = null!;
    public float ChartTop = 1;

    /// <summary>
    /// Built on first use and then kept, so heroes or weapons added later do not enter the scales
    /// of this component.
    /// </summary>
    private (HeroId Hero, Weapon Weapon)[] Arsenal => field ??=
    [
        .. from hero in TeamManager.LoadTeamData().AllHeroes
           from weapon in hero.TransientWeapons
           select (hero.Id, WeaponManager.FindWeapon(weapon.Id)),
    ];

    /// <summary>Shots per second. One turn of an attack animation may fire several.</summary>
    public static float GetFireRate(SkeletonAnimation anim, Weapon weapon)
    {
        // Prefers the animation named after the weapon's attachment and falls back to the general
        // one, which the rig must then have.
        var attack = anim.Rig.FindAnimation($"{k_Attack}_{weapon.AttachmentName}") ?? anim.Rig.FindAnimation(k_Attack)!;
        // Three shot events in an animation of 1.5 seconds give 2 shots per second.
        return attack.Events.Count(key => key.Name == k_ShotEvent) / attack.Duration;
    }

    public void Refresh(HeroId hero, Weapon weapon, int level)
    {
        // The next config is read unconditionally, so GetConfig has to accept level + 1 for every
        // level passed in.
        var (now, next) = (weapon.GetConfig(level), weapon.GetConfig(level + 1));
        // The text gives the whole damage range, but the bars and the scale go by the maximum
        // alone.
        Show(Damage, I18Code.WRD_Damage, config => config.MaxDamage, describe: config => $"{config.MinDamage}-{config.MaxDamage}");
        Show(ClipSize, I18Code.WRD_MagazineSize, config => config.ShotsPerClip);
        Show(ReloadDuration, I18Code.WRD_Reload, config => config.ReloadDuration, lessIsBetter: true);
        Show(Range, I18Code.WRD_Range, config => config.Range);
        Show(BulletSpeed, I18Code.WRD_BulletSpeed, config => config.BulletSpeed);
        Show(Spread, I18Code.WRD_Spread, config => config.Spread, lessIsBetter: true);
        Show(BulletsPerShot, I18Code.WRD_BullPerSht, config => config.BulletsPerShot);
        // A radius of -1 or less stands for no explosion; the line then shows dashes and empty
        // values, since ScaleOf leaves such weapons out.
        if (now.ExplosionRange > -1)
        {
            Show(ExplosionRange, I18Code.WRD_ExplosionRange, config => config.ExplosionRange);
        }
        else
        {
            ExplosionRange.Refresh(I.T(I18Code.WRD_ExplosionRange), k_NoValue, k_NoValue, 0, 0, 0, 0);
        }

        // The rate does not depend on the level, so it is shown once for both states.
        ShowFireRate(FireRateOf((hero, weapon)));
        Plot(CurveRenderer, now.EffectivenessCurve);
        Plot(UpgradeCurveRenderer, next.EffectivenessCurve);

        void Show(
            WeaponStatsLine line,
            I18Code label,
            Func<Weapon.Config, float> read,
            bool lessIsBetter = false,
            Func<Weapon.Config, string>? describe = null)
        {
            // Without a wording of its own, a statistic is written with up to two decimals.
            describe ??= config => NumberStyle.Current.Fraction(read(config), 2, fixedPlaces: false);
            var (worst, best) = ScaleOf(read, lessIsBetter);
            line.Refresh(I.T(label), describe(now), describe(next), read(now), read(next), worst, best);
        }
    }

    private static float FireRateOf((HeroId Hero, Weapon Weapon) entry) =>
        GetFireRate(MainMenuScreen.Instance.GetHeroAnimation(entry.Hero), entry.Weapon);

    // A weapon without a blast has a negative radius, and no place on that scale.
    private (float Worst, float Best) ScaleOf(Func<Weapon.Config, float> read, bool lessIsBetter)
    {
        // The last level decides whether a weapon counts. At least one must remain, because Min
        // and Max throw on an empty sequence of numbers.
        Weapon.Config[][] levels = [.. Arsenal.Select(entry => entry.Weapon.Configs).Where(configs => read(configs[^1]) > -1)];
        // The worst end comes from first levels, the best from last ones. Damage of 10 to 40 and
        // 20 to 60 gives a scale from 10 to 60; reload times of 3 to 2 and 2.5 to 1 give 3 to 1,
        // with the ends reversed so that less fills more of the bar.
        return lessIsBetter
            ? (levels.Max(configs => read(configs[0])), levels.Min(configs => read(configs[^1])))
            : (levels.Min(configs => read(configs[0])), levels.Max(configs => read(configs[^1])));
    }

    private void ShowFireRate(float rate)
    {
        var text = NumberStyle.Current.Fraction(rate, 1, fixedPlaces: false);
        // Equal values before and after tell the line that nothing changes, so it hides its
        // upgrade text. The scale evaluates every weapon's animation, which needs the main menu
        // screen to be present.
        RateOfFire.Refresh(I.T(I18Code.WRD_Firerate), text, text, rate, rate, Arsenal.Min(FireRateOf), Arsenal.Max(FireRateOf));
    }

    /// <summary>
    /// Samples x from 0 to 1 and scales the points to the rectangle, with the origin at its centre.
    /// With a ChartTop of 2 and a size of 200 by 100, a factor of 1 at x = 0.5 lands on (0, 0). A
    /// missing curve is drawn as a constant factor of 1.
    /// </summary>
    private void Plot(UiLine line, Curve? curve)
    {
        var size = UiRect.Of(line.Node).Size;
        line.Points =
        [
            .. Enumerable.Range(0, k_CurveSteps + 1)
                .Select(step => (float)step / k_CurveSteps)
                .Select(x => new Vector2(x, (curve?.Evaluate(x) ?? 1) / ChartTop) * size - size / 2),
        ];
    }
}
