/*
 * Starts the range scene directly, without a saved game or the menu, and places the heroes at one
 * prop after another. Later positions build on earlier ones: the infested zombie appears beside
 * the left hero, who still stands at the beam. The right hero is killed last, since the stops
 * before need both on their feet.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The firing range: its dummies and props at work, and a fallen hero's countdown.</summary>
public sealed class RangeTour : ITourArea
{
    public void Visit(Tour tour, GameDriver game)
    {
        var heroes = game.StartScene("Range").HeroManager;
        var (left, right) = (heroes.GetHero(HeroSide.Left), heroes.GetHero(HeroSide.Right));

        game.PressKey(Key.V);
        tour.Stop("dummies", 1);
        game.PressKey(Key.V);

        left.Position = Scenes.Find<HiddenObject>()!.Position + new Vector2(2, -0.5f);
        tour.Stop("ghost", 1.5f);

        // The beam is off part of the time, so the search includes inactive nodes and the heroes
        // are moved only once it is on.
        var beam = Scenes.Find<ElectricBeam>(includeInactive: true)!;
        game.StepUntil(() => beam.Node.IsActive, "the beam");
        (left.Position, right.Position) = (beam.Position + new Vector2(-4, -1), beam.Position + new Vector2(0, -0.9f));
        tour.Stop("electric-fence", 0.3f);

        Content.Load<Template>("enemies/zombie/infested#zombie").Instantiate(left.Position + new Vector2(-3, 1));
        tour.Stop("infested-zombie", 1.5f);

        right.Require<Health>().DebugKill();
        // The button clicked next lies in the countdown, which takes a while to appear after the
        // death.
        game.StepUntil(() => Game.Instance.RevivalManager.Right.Node.IsActive, "the countdown");
        game.Click("RightRevival/More");
        tour.Stop("revival");
    }
}
