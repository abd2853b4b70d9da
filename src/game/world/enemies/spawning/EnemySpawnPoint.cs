namespace Kestrelvane.Duskwarden.Enemies;

/// <summary>A patch of floor where enemies may appear.</summary>
public sealed class EnemySpawnPoint : Component, ISwitchable
{
    private static readonly List<Node> s_All = [];

    public float Radius = 1;

    /// <summary>The waves it serves; empty for those without a tag.</summary>
    public string WaveTag = "";
    public bool IsActive = true;

    public static IReadOnlyList<Node> All => s_All;

    public static Node? FindClosest(Vector2 pos) => Utils.FindClosest(s_All, pos);

    public Vector2 RandomPosition() => SpawnUtils.FindRandomPoint(Position, Radius);

    public void Enable() => IsActive = true;

    public void Disable() => IsActive = false;

    public void SwitchOn() => Enable();

    public void SwitchOff() => Disable();

    protected override void OnCreate() => s_All.Add(Node);

    protected override void OnDestroy() => s_All.Remove(Node);
}
