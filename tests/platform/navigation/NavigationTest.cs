namespace Kestrelvane.Duskwarden.Tests;

/// <summary>An engine test with short ways to bake a mesh and place things on it.</summary>
public abstract class NavigationTest : PhysicsTest
{
    protected static NavSurface Bake(float agentRadius = 0.3f, string agentType = NavSurface.DefaultAgentType)
    {
        var surface = At(0, 0).Add<NavSurface>(surface => surface.AgentType = agentType);
        surface.Bake(new Rect(-12, -12, 24, 24), Scenes.FindAll<Collider>(), agentRadius);
        return surface;
    }

    /// <summary>Bakes two rooms, left and right of a wall, and returns the open door between them.</summary>
    protected static NavObstacle BakeTwoRooms(float doorWidth = 1.6f)
    {
        Box(0, 7 + doorWidth / 2, 1, 14);
        Box(0, -7 - doorWidth / 2, 1, 14);
        Bake();
        return At(0, 0).Add<NavObstacle>(door => (door.Size, door.Enabled) = (new Vector2(1, doorWidth), false));
    }

    protected static NavAgent Agent(float x, float y) => At(x, y).Add<NavAgent>();

    protected static float LengthOf(NavPath path) => path.Corners.Zip(path.Corners.Skip(1), Vector2.Distance).Sum();
}
