namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Moves its node in the physics step. The colliders on and below it are one object, whose contacts it hears of.</summary>
public sealed class Body : Component
{
    public BodyKind Kind;
    public float GravityScale;
    public float Drag;
    public float AngularDrag;
    public float Mass = 1;

    private Vector2 m_Force;
    private float m_Torque;
    private Vector2? m_Target;

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>Travels there during the next physics step, meeting every trigger on the way.</summary>
    public void MovePosition(Vector2 position) => m_Target = position;

    public void AddImpulse(Vector2 impulse) => Velocity += Kind == BodyKind.Dynamic ? impulse / Mass : Vector2.Zero;

    /// <summary>Pushes for the length of the next physics step.</summary>
    public void AddForce(Vector2 force) => m_Force += force;

    /// <summary>Twists for the length of the next physics step. The body's moment of inertia is taken to equal its mass.</summary>
    public void AddTorque(float torque) => m_Torque += torque;

    /// <summary>Applies one step's forces and spin, and returns how far the body wants to travel in it.</summary>
    internal Vector2 Integrate(float seconds)
    {
        var before = Velocity;
        if (Kind == BodyKind.Dynamic)
        {
            var acceleration = m_Force / Mass - Vector2.UnitY * (Physics.Gravity * GravityScale);
            Velocity = (Velocity + acceleration * seconds) / (1 + Drag * seconds);
            AngularVelocity = (AngularVelocity + m_Torque / Mass * Maths.Rad2Deg * seconds) / (1 + AngularDrag * seconds);
        }

        if (AngularVelocity != 0)
        {
            Node.Rotation += AngularVelocity * seconds;
        }

        // The mean velocity is exact under gravity, so a throw lands where its formula says.
        var travel = m_Target is { } target ? target - Node.Position : (before + Velocity) / 2 * seconds;
        ForgetOrders();
        return travel;
    }

    protected override void OnCreate() => GetAllInChildren<Collider>().ForEach(static collider => collider.FindBody());

    protected override void OnActivate() => Physics.World.Add(this);

    protected override void OnDeactivate() => ForgetOrders();

    private void ForgetOrders() => (m_Force, m_Torque, m_Target) = (Vector2.Zero, 0, null);
}
