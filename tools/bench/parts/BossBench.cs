namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The tank's fight in its yard, in the window: the heroes shoot at it from the pavement while it drives, shells and sprays.</summary>
public static class BossBench
{
    private const float k_SettlingSeconds = 5;
    private const float k_MeasuredSeconds = 60;
    private const int k_Seed = 3;
    private const float k_Pavement = 6;

    public static Figures Measure()
    {
        using var stage = new Stage();
        GameDriver game = stage.Game;
        var tank = TankYard.Start(game, k_Seed);
        var yard = tank.GetInParent<LevelSection>()!;

        // Out of its lane, and unhurt, so that the fight lasts the whole measure.
        var side = -k_Pavement;
        foreach (var hero in Game.Instance.HeroManager.BothHeroes)
        {
            hero.Require<Health>().Invincible = true;
            hero.Position = yard.Position + new Vector2(side, 0);
            side = -side;
        }

        // Unbreakable once it has come out to fight, since it sits buttoned up until then.
        game.StepSeconds(k_SettlingSeconds);
        tank.Health.Invincible = true;
        stage.Meter.Reset();
        var (shells, bullets) = (0, 0);
        tank.CannonFired += () => shells++;
        tank.MachineGunFired += () => bullets++;
        game.StepSeconds(k_MeasuredSeconds);
        return new Figures
        {
            ["bossMsP99"] = stage.Meter.P99Ms,
            ["bossWorstMs"] = stage.Meter.WorstMs,
            ["bossBytesPerFrame"] = stage.Meter.BytesPerFrame,
            ["bossShellsPerMinute"] = shells * 60 / k_MeasuredSeconds,
            ["bossBulletsPerMinute"] = bullets * 60 / k_MeasuredSeconds,
            ["drawCalls"] = stage.MostDrawCalls,
        };
    }
}
