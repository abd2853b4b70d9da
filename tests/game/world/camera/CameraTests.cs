/*
 * Checks the main camera against heroes placed by hand: far apart, carried away together, or seen
 * through a window without area. Each test sets positions or the screen size directly, lets the
 * game run, and then reads the camera's state or the heroes' health.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class CameraTests
{
    [Fact]
    public void HeroesWhoPartStayInViewAndTheTetherHurtsThem() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game, HeroId.Rambo02, HeroId.Detton03);
        var health = arena.Left.Health;
        (arena.Left.Position, arena.Right.Position) = (new Vector2(-12, -1), new Vector2(12, 1));
        game.StepSeconds(4);
        Assert.All(new[] { arena.Left, arena.Right }.Select(hero => Camera.Main.WorldToViewport(hero.Position)), point =>
            Assert.True(point is { X: > 0 and < 1, Y: > 0 and < 1 } && !TopDownCamera.IsViewPointPointUnderController(point)));
        // At 24 units apart the tether has not hurt anyone yet.
        Assert.Equal(health.MaxValue, health.Value);

        // The right hero is set further out each time, and each distance costs more. The last hit
        // takes what the first two, 10 and 20, have left, which is the maximum less 30.
        foreach (var (x, damage) in new[] { (14, 10), (17, 20), (20, health.MaxValue - 30) })
        {
            var before = health.Value;
            arena.Right.Position = new Vector2(x, 1);
            game.StepUntil(() => health.Value < before);
            game.StepSeconds(0.5f);
            Assert.Equal(damage, before - health.Value);
        }
    });

    [Fact]
    public void TheCameraJumpsAfterHeroesWhoWereCarriedFarWithoutZoomingOut() => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        game.StepSeconds(3);
        var size = Camera.Main.Size;

        arena.Left.Position += new Vector2(-500, -300);
        arena.Right.Position += new Vector2(-500, -300);
        game.Step();

        Assert.InRange(Vector2.Distance(Camera.Main.Position, arena.Left.Position), 0, 3);
        Assert.Equal(size, Camera.Main.Size, 0.1);
    });

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1280, 0)]
    [InlineData(0, 720)]
    public void AWindowWithoutAreaNeitherHangsNorLosesTheCamera(int width, int height) => Scenario.Run(game =>
    {
        var arena = Arena.Start(game);
        arena.Left.Position = new Vector2(-10, -12);

        Screen.Resize(new Vector2(width, height));
        game.Step(10);
        Screen.Resize(Screen.DefaultSize);
        game.StepSeconds(4);

        // A size that had become NaN while the window had no area would also fall outside this
        // range.
        Assert.InRange(Camera.Main.Size, 6, 20);
    });
}
