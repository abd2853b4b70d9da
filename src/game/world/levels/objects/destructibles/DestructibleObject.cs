namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A prop that heroes shoot at when they have no enemy, and that goes up in a harmless explosion.</summary>
public sealed class DestructibleObject : Component, IDeathListener
{
    private static readonly List<Node> s_All = [];

    /// <summary>How far above its position heroes aim.</summary>
    public float AimOffset = 0.5f;

    public static Node? FindClosest(Vector2 position, Func<Node, bool>? filter) => Utils.FindClosest(s_All, position, filter);

    public void OnDeath()
    {
        MissionScene.Instance.ExplosionManager.Explode(Position, 0, 0, 0, null);
        Node.Destroy();
    }

    protected override void OnActivate() => s_All.Add(Node);

    protected override void OnDeactivate() => s_All.Remove(Node);
}
