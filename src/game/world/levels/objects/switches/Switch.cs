/*
 * Turns characters standing on a trigger into on and off calls to one target. The trigger
 * callbacks only maintain the list of touching characters; OnFrame counts those close enough and
 * compares the count with the last frame's to find a press or a release. Press and Release then
 * decide by Mode whether the target changes, and play the plate's animation and sound.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>A plate in the floor that drives a door, a trap or a spawn point. Every target starts switched off.</summary>
public sealed class Switch : Component, ITriggerEnter, ITriggerExit, IContentCheck
{
    private const string k_Idle = "Idle Up";
    private const string k_Up = "Up";
    private const string k_Down = "Down";

    public ISwitchable? Target;
    public AudioClip? ToggleSound;

    /// <summary>A character counts only this close to the middle. At 0, touching is enough.</summary>
    public float Radius = 0.5f;

    /// <summary>A bare trigger: nothing is shown, and touching is enough.</summary>
    public bool Invisible;
    public ReactFlags SwitchedBy = ReactFlags.Everyone;
    public SwitchMode Mode;

    private readonly List<Health> m_TouchingCharacters = [];
    /// <summary>
    /// The count of the last frame. Without it a character standing still would press again on each
    /// frame.
    /// </summary>
    private int m_PreviousCharacterCount;

    public bool IsOn { get; private set; }

    public void SwitchOn()
    {
        // Without a living target the switch does not count as on, so IsOn stays false.
        IsOn = Target.IsAlive();
        Target.OrNull()?.SwitchOn();
    }

    public void SwitchOff()
    {
        IsOn = false;
        Target.OrNull()?.SwitchOff();
    }

    public void OnTriggerEnter(Collider other)
    {
        // SwitchedBy is tested only on entering; those it rejects never get into the list, and
        // removing them on exit does nothing.
        if (Footing.WalkerOf(other) is { } character && (SwitchedBy & Classify(character)) != 0)
        {
            m_TouchingCharacters.Add(character);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (Footing.CharacterOf(other) is { } character)
        {
            m_TouchingCharacters.Remove(character);
        }
    }

    public void Check(CheckReport report)
    {
        if (!Invisible)
        {
            GetInChildren<SkeletonAnimation>()?.Rig.Expect(report).Animations(k_Idle, k_Up, k_Down);
        }
    }

    protected override void OnCreate()
    {
        if (Invisible)
        {
            GetAllInChildren<Renderer>().ForEach(renderer => renderer.Enabled = false);
        }

        // Puts the target into its off state at the start. The targets that count their inputs
        // stop at zero, so this extra call cannot push their count below it.
        SwitchOff();
    }

    protected override void OnFirstFrame() => SetAnimation(k_Idle, loop: true);

    protected override void OnFrame()
    {
        var count = CountCharacters();
        if (m_PreviousCharacterCount == 0 && count == 1)
        {
            Press();
        }
        else if (m_PreviousCharacterCount > 0 && count == 0)
        {
            Release();
        }

        m_PreviousCharacterCount = count;
    }

    /// <summary>
    /// The order matters: hostages are sorted out first, and whoever is neither hostage nor hero
    /// counts as an enemy.
    /// </summary>
    private static ReactFlags Classify(Health character) =>
        character.IsHostage ? ReactFlags.Hostages
        : MissionScene.Instance.HeroManager.IsLeftHero(character.Node) ? ReactFlags.LeftHero
        : MissionScene.Instance.HeroManager.IsRightHero(character.Node) ? ReactFlags.RightHero
        : ReactFlags.Enemies;

    private int CountCharacters()
    {
        // A character destroyed while touching the plate must leave the list before its position
        // is read.
        m_TouchingCharacters.RemoveNulls();
        var count = 0;
        foreach (var character in m_TouchingCharacters)
        {
            // The limit is exclusive: with a radius of 0.5, a character exactly 0.5 away does not
            // count.
            if (Invisible || Radius <= 0 || Vector2.Distance(character.Position, Position) < Radius)
            {
                count++;
            }
        }

        return count;
    }

    private void Press()
    {
        if (!IsOn)
        {
            DownAnim();
            SwitchOn();
        }
        else if (Mode == SwitchMode.Toggle)
        {
            DownAnim();
            SwitchOff();
        }
    }

    /// <summary>
    /// In Toggle mode only the plate comes up and the target keeps its state: step on for on, step
    /// off and it stays on, step on again for off. NeverSwitchOff matches neither branch, so
    /// nothing happens.
    /// </summary>
    private void Release()
    {
        if (Mode == SwitchMode.Toggle)
        {
            UpAnim();
        }
        else if (Mode == SwitchMode.Default && IsOn)
        {
            UpAnim();
            SwitchOff();
        }
    }

    private void UpAnim() => Click(k_Up);

    private void DownAnim() => Click(k_Down);

    private void Click(string animation)
    {
        // Outside the Invisible test in SetAnimation, so a switch that shows nothing can still be
        // heard.
        Get<AudioSource>()?.PlayOneShot(ToggleSound);
        SetAnimation(animation, loop: false);
    }

    private void SetAnimation(string name, bool loop)
    {
        if (!Invisible)
        {
            GetInChildren<SkeletonAnimation>()?.State.SetAnimation(0, name, loop);
        }
    }
}
