namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Moves its node in the physics step. The colliders on and below it are one object, whose contacts it hears of.</summary>
public sealed class Body : Component
{
    public BodyKind Kind;
    public float GravityScale;
    public float Drag;

    private Vector2? m_Target;

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>Travels there during the next physics step, meeting every trigger on the way.</summary>
    public void MovePosition(Vector2 position) => m_Target = position;

    /// <summary>Applies one step's gravity, drag and spin, and returns how far the body wants to travel in it.</summary>
    internal Vector2 Integrate(float seconds)
    {
        var before = Velocity;
        if (Kind == BodyKind.Dynamic)
        {
            Velocity = (Velocity - Vector2.UnitY * (Physics.Gravity * GravityScale) * seconds) / (1 + Drag * seconds);
        }

        if (AngularVelocity != 0)
        {
            Node.Rotation += AngularVelocity * seconds;
        }

        // The mean velocity is exact under gravity, so a throw lands where its formula says.
        var travel = m_Target is { } target ? target - Node.Position : (before + Velocity) / 2 * seconds;
        m_Target = null;
        return travel;
    }

    protected override void OnCreate()
    {
        var colliders = SpareLists<Collider>.Take();
        GetAllInChildren(colliders);
        foreach (var collider in colliders)
        {
            collider.FindBody();
        }

        SpareLists<Collider>.Give(colliders);
    }

    protected override void OnActivate() => Physics.World.Add(this);

    protected override void OnDeactivate() => m_Target = null;
}
