namespace Kestrelvane.Duskwarden.Dialogues;

/// <summary>Steers both heroes from a recording, as the sticks would, once they have landed.</summary>
[RunOrder(HeroMovement.Order - 1)]
public sealed class GameplayRecordingPlayer : Component
{
    public GameplayRecording Recording = null!;

    private RecordingCursor m_Cursor = null!;
    private HeroMovement m_Left = null!;
    private HeroMovement m_Right = null!;
    private bool m_Ready;
    private bool m_PausedBf;

    public bool Finished => m_Cursor.Finished;

    /// <summary>A pause stops both heroes at once; the replay then goes on with the next step.</summary>
    public bool Paused
    {
        get => m_PausedBf;
        set
        {
            m_PausedBf = value;
            if (value && Enabled && m_Ready)
            {
                m_Left.DesiredDirection = Vector2.Zero;
                m_Right.DesiredDirection = Vector2.Zero;
            }
        }
    }

    protected override void OnCreate() => m_Cursor = new RecordingCursor(Recording);

    protected override void OnFirstFrame() => StartSequence(WaitForLanding());

    protected override void OnPhysicsStep()
    {
        if (Paused || !m_Ready || Finished)
        {
            return;
        }

        var step = m_Cursor.Next();
        if (step.CheckPoint is var (left, right))
        {
            m_Left.Position = left;
            m_Right.Position = right;
        }

        m_Left.DesiredDirection = step.LeftDir;
        m_Right.DesiredDirection = step.RightDir;
    }

    private Routine WaitForLanding()
    {
        var heroes = MissionScene.Instance.HeroManager;
        yield return Wait.Until(() => heroes.HeroesLanded);
        m_Left = heroes.GetHero(HeroSide.Left).Require<HeroMovement>();
        m_Right = heroes.GetHero(HeroSide.Right).Require<HeroMovement>();

        // The player's input must not reach the heroes while the recording walks them.
        MissionScene.Instance.HeroesController.Enabled = false;
        m_Ready = true;
    }
}
