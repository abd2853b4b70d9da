namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A state machine whose states are its clips. Switched off, it forgets its state, and starts anew when switched on.</summary>
public sealed class Animator : ClipDriver
{
    /// <summary>The state entered on activation; without one it waits to be told.</summary>
    public string? Start;
    public AnimatorTransition[] Transitions = [];

    private readonly HashSet<string> m_Triggers = [];
    private bool m_HasState;

    /// <summary>Enters a state, also the current one, at a fraction of its clip.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        m_HasState = true;
        Begin(state, normalizedTime);
    }

    public bool IsIn(string state) => m_HasState && Current == state;

    /// <summary>The trigger waits until a transition uses it up.</summary>
    public void SetTrigger(string name) => m_Triggers.Add(name);

    public void ResetTrigger(string name) => m_Triggers.Remove(name);

    public override void Check(CheckReport report)
    {
        base.Check(report);
        Expect(report, [.. Transitions.SelectMany(way => new[] { way.From, way.To }).Append(Start).OfType<string>()]);
    }

    protected override void OnActivate()
    {
        if (!m_HasState && Start != null)
        {
            Play(Start);
        }
    }

    protected override void OnDeactivate()
    {
        m_HasState = IsPlaying = false;
        m_Triggers.Clear();
    }

    protected override void OnAnimate()
    {
        base.OnAnimate();
        foreach (var transition in Transitions)
        {
            if (TryTake(transition))
            {
                Play(transition.To);
                return;
            }
        }
    }

    private bool TryTake(AnimatorTransition way)
    {
        var leavesHere = way.From != null ? IsIn(way.From) : way.Trigger != null || !IsIn(way.To);
        return leavesHere && (way.Trigger != null ? m_Triggers.Remove(way.Trigger) : NormalizedTime >= 1);
    }
}
