namespace Kestrelvane.Duskwarden.Combat;

/// <summary>An ejected cartridge case, which bounces on its ground line until it comes to rest.</summary>
public sealed class BulletShell : Component
{
    private const float k_RestSpeedSquared = 0.01f;
    private const float k_Bounciness = 0.4f;
    private const float k_SpinKept = 0.2f;
    private const int k_RestingOrder = -9999;

    /// <summary>Degrees per second that a unit of torque gives to something as light as a shell.</summary>
    private const float k_SpinPerTorque = 120;

    public float ThrowForce = 100;

    private SpriteRenderer m_Renderer = null!;
    private Body m_Body = null!;
    private float m_GroundY;

    public void Eject(Vector2 position, Vector2 direction, float torque, int sortingOrder, float groundY)
    {
        Enabled = true;
        Node.Position = position;
        m_Body.Kind = BodyKind.Dynamic;
        m_Body.Velocity = direction * (ThrowForce * Time.PhysicsDelta);
        m_Body.AngularVelocity = torque * k_SpinPerTorque;
        m_Renderer.SortingOrder = sortingOrder;
        m_GroundY = groundY;
    }

    protected override void OnCreate()
    {
        m_Renderer = Require<SpriteRenderer>();
        m_Body = Require<Body>();
    }

    protected override void OnFrame()
    {
        if (Position.Y > m_GroundY)
        {
            return;
        }

        // A bounce too weak to clear the ground would otherwise be reversed again, and the shell would sink for ever.
        var velocity = m_Body.Velocity;
        if (velocity.Y < 0 && velocity.LengthSquared() > k_RestSpeedSquared)
        {
            m_Body.Velocity = new Vector2(velocity.X, -velocity.Y) * k_Bounciness;
            m_Body.AngularVelocity *= k_SpinKept;
            Node.Position = Position.WithY(m_GroundY);
            if (m_Body.Velocity.Y > 1)
            {
                return;
            }
        }
        else if (velocity.Y > 0)
        {
            return;
        }

        m_Renderer.SortingOrder = k_RestingOrder;
        m_Body.Kind = BodyKind.Kinematic;
        m_Body.Velocity = Vector2.Zero;
        m_Body.AngularVelocity = 0;
        Enabled = false;
    }
}
