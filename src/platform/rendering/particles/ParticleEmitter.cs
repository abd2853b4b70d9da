using System.Runtime.InteropServices;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Sparks, smoke, debris and the like. Purely visual: it never touches the game's random stream.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    public bool PlayOnActivate = true;
    public bool Loop;

    /// <summary>Seconds of one round of emission.</summary>
    public float Duration = 1;

    /// <summary>Particles let out at the start of each round.</summary>
    public int Burst;

    /// <summary>Further bursts, later in the round.</summary>
    public ParticleBurst[] Bursts = [];

    /// <summary>Particles a second.</summary>
    public float Rate;

    /// <summary>Particles for each unit the node moves.</summary>
    public float RatePerUnit;

    public int MaxParticles = 300;

    /// <summary>Whether particles stay where they were let out, or move with the node.</summary>
    public bool WorldSpace = true;

    /// <summary>Whether it runs on in a pause.</summary>
    public bool RealTime;

    // Most emitters are idle most of the time, and many live for one burst, so they borrow a list only while they have particles.
    // Room for a burst or two from the start, since a list that grows in steps leaves each smaller array behind.
    private const int k_FirstParticles = 16;

    private static readonly List<Particle> s_NoParticles = [];
    private static readonly Stack<List<Particle>> s_SpareLists = [];

    private List<Particle> m_Particles = s_NoParticles;
    private float m_Elapsed;
    private float m_Owed;
    private Vector2? m_LastPosition;

    public ParticleEmitter()
    {
        SortingLayer = SortingLayer.Effects;
    }

    public bool IsEmitting { get; private set; }

    /// <summary>True until the last particle has gone.</summary>
    public bool IsPlaying => IsEmitting || m_Particles.Count > 0;

    public int ParticleCount => m_Particles.Count;

    /// <summary>Starts a round, here and in the emitters below this node. A looping emitter that is running just goes on.</summary>
    public void Play() => ForAll(Node, static emitter => emitter.Begin());

    /// <summary>Lets out no more, here and below; particles in the air live on.</summary>
    public void Stop() => ForAll(Node, static emitter => emitter.IsEmitting = false);

    /// <summary>Removes the particles in the air, here and below.</summary>
    public void Clear() => ForAll(Node, static emitter => emitter.DropParticles());

    protected override void OnActivate()
    {
        base.OnActivate();
        if (PlayOnActivate)
        {
            Begin();
        }
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        IsEmitting = false;
        DropParticles();
    }

    // After the frame, so that an effect which is activated first and placed second starts in the right spot.
    protected override void OnAfterFrame()
    {
        var delta = RealTime ? Time.RealDelta : Time.Delta;
        Move(delta);
        if (IsEmitting)
        {
            EmitDue(delta);
        }
    }

    private static void ForAll(Node node, Action<ParticleEmitter> act)
    {
        if (node.Get<ParticleEmitter>() is { } emitter)
        {
            act(emitter);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            ForAll(node.Children[i], act);
        }
    }

    private void Begin()
    {
        if (!(IsEmitting && Loop))
        {
            (IsEmitting, m_Elapsed, m_Owed, m_LastPosition) = (true, 0, 0, null);
        }
    }

    private void EmitDue(float delta)
    {
        var until = m_Elapsed + delta;
        Emit(m_Elapsed == 0 && delta > 0 ? Burst : 0);
        foreach (var burst in Bursts)
        {
            Emit(burst.Time >= m_Elapsed && burst.Time < until ? burst.Count : 0);
        }

        // A steady stream is spread along the way the node came, or a fast one would leave clumps.
        var way = (m_LastPosition ?? Position) - Position;
        m_Owed += Rate * delta + RatePerUnit * way.Length();
        var count = (int)m_Owed;
        m_Owed -= count;
        for (var i = 0; i < count; i++)
        {
            Spawn(way * i / count, delta * i / count);
        }

        m_LastPosition = Position;
        m_Elapsed = until < Duration ? until : 0;
        IsEmitting = until < Duration ? Loop || Rate > 0 || RatePerUnit > 0 || Bursts.Length > 0 || until == 0 : Loop;
    }

    private void Move(float delta)
    {
        var particles = CollectionsMarshal.AsSpan(m_Particles);
        var slowing = MathF.Exp(-Drag * delta);
        var alive = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * delta)) * slowing;
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
            if (particle.Age < particle.Lifetime)
            {
                particles[alive++] = particle;
            }
        }

        CollectionsMarshal.SetCount(m_Particles, alive);
        if (alive == 0)
        {
            DropParticles();
        }
    }

    private void AddParticle(in Particle particle)
    {
        if (m_Particles == s_NoParticles)
        {
            m_Particles = s_SpareLists.TryPop(out var spare) ? spare : new(k_FirstParticles);
        }

        m_Particles.Add(particle);
    }

    private void DropParticles()
    {
        if (m_Particles != s_NoParticles)
        {
            m_Particles.Clear();
            s_SpareLists.Push(m_Particles);
            m_Particles = s_NoParticles;
        }
    }
}
