/*
 * Checks which signals floor plates and combinators send on, and that real props react to them.
 * The first two tests attach a Recorder as the target and compare its string of signals with the
 * expected one. The others move heroes onto plates and look for the result in the scene: a chest,
 * an opened barrier or bullets from pillars.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class SwitchTests
{
    private static readonly Vector2 s_Spot = new(8, 0);

    [Theory]
    [InlineData(SwitchMode.Default, "+-+-")]
    [InlineData(SwitchMode.Toggle, "+-")]
    [InlineData(SwitchMode.NeverSwitchOff, "+")]
    public void TwoPressesOfTheRightHeroReachTheTargetByMode(SwitchMode mode, string expected) => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        var plate = Props.Place<Switch>("switch/switch#right-plate", s_Spot);
        var target = plate.Node.Add<Recorder>();
        (plate.Mode, plate.Target) = (mode, target);

        // The left hero's visits must leave no signal. What remains are two visits by the right
        // one: Default signals each arrival and departure, Toggle turns on at the first and off at
        // the second, NeverSwitchOff signals just once.
        foreach (var hero in new[] { arena.Left, arena.Right, arena.Left, arena.Right })
        {
            hero.Position = s_Spot;
            game.Step(3);
            hero.Position = Vector2.Zero;
            game.Step(3);
        }

        Assert.Equal(expected, target.Signals);
    });

    [Theory]
    [InlineData(SwitchCombinator.CombinatorType.Both, "-+--++--", "+-")]
    [InlineData(SwitchCombinator.CombinatorType.AtLeastOne, "-++--", "-+-")]
    public void ACombinatorCountsItsInputs(SwitchCombinator.CombinatorType type, string inputs, string expected) => Scenario.Run(game =>
    {
        var target = new Node("Target").Add<Recorder>();
        var combinator = target.Node.Add<SwitchCombinator>(added => (added.Type, added.Target) = (type, target));

        // For Both, the surplus offs in "-+--++--" must not push the count below zero, or the two
        // later ons would not reach two. For AtLeastOne, the second on in "-++--" and the off
        // right after it change nothing, since one input is still on.
        foreach (char input in inputs)
        {
            (input == '+' ? (Action)combinator.SwitchOn : combinator.SwitchOff)();
        }

        Assert.Equal(expected, target.Signals);
    });

    [Fact]
    public void ACacheComesToLightWhenBothPlatesHaveBeenPressed() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        Props.Place<Switch>("switch/switch#cache", s_Spot);
        var plates = Scenes.FindAll<Switch>();

        // The left hero stays on the first plate while the right one takes the second, so the
        // chest must be missing with one pressed and there with both.
        arena.Left.Position = plates[0].Position;
        game.Step(3);
        Assert.Null(Scenes.Find<TreasureChest>());

        arena.Right.Position = plates[1].Position;
        game.Step(3);
        Assert.NotNull(Scenes.Find<TreasureChest>());
    });

    [Fact]
    public void OnePlateDrivesABarrierAndPillarsThatAreSilentWithoutIt() => Scenario.Run(game =>
    {
        var hero = ObjectsTour.StartProvingGround(game).HeroManager.GetHero(HeroSide.Left);
        var barrier = ObjectsTour.Yard.InnerDoors.Single();
        // Four quiet seconds give a pillar that fires unprompted time to show itself.
        game.StepSeconds(4);
        Assert.Equal((Door.State.Closed, false), (barrier.CurrentState, IsAnyPillarFiring()));

        hero.Position = ObjectsTour.Yard.Node.Find("Plate")!.Position;
        game.StepSeconds(0.7f);
        Assert.Equal((Door.State.Opened, true), (barrier.CurrentState, IsAnyPillarFiring()));

        // Looks at who shot the bullets in flight, so those of heroes or enemies do not count as a
        // pillar firing.
        static bool IsAnyPillarFiring() => Scenes.FindAll<Bullet>().Any(bullet => bullet.Instigator?.Get<DeadlyPillar>() is not null);
    });

    /// <summary>
    /// Writes signals down in order, so that one string comparison catches missing, repeated and
    /// swapped ones.
    /// </summary>
    private sealed class Recorder : Component, ISwitchable
    {
        public string Signals { get; private set; } = "";

        public void SwitchOn() => Signals += "+";

        public void SwitchOff() => Signals += "-";
    }
}
