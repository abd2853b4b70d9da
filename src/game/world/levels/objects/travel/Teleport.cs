namespace Kestrelvane.Duskwarden.Levels;

/// <summary>One of a room's two pads. It sends the heroes and hostages who stand on it to the other, one at a time.</summary>
public sealed class Teleport : Component, ITriggerEnter, ITriggerExit, ILevelGeneratedListener
{

    public AudioClip? Sound;
    public Color FadeColor = new(0, 0, 1, 1);

    private readonly List<Health> m_Characters = [];

    /// <summary>Has just arrived here, and is left alone until it steps off.</summary>
    private Health? m_Incoming;
    private float m_Duration;

    /// <summary>Characters still queue, but nobody is sent.</summary>
    public bool Disabled { get; set; }

    public Teleport? Other { get; private set; }

    /// <summary>Tints something that is being teleported: not at all at 0, and fully at 1.</summary>
    public static void SetTeleportColor(Renderer? renderer, Color fadeColor, float t01) =>
        BlinkingUtils.EnableSolidColor(renderer, fadeColor.WithAlpha(Maths.Clamp01(t01)));

    /// <summary>Finds the other pad of the room or, outside any room, of the scene.</summary>
    public void Init()
    {
        var room = GetInParent<LevelSection>();
        var others = room?.GetAllInChildren<Teleport>() ?? Scenes.FindAll<Teleport>();
        others.Remove(this);
        Other = others is [var only] ? only : null;
        Enabled = false;
        if (Other is null)
        {
            Log.Error($"Teleports come in pairs, but '{room?.Node.Name ?? Scenes.ActiveName}' has {others.Count + 1}");
        }
    }

    public void OnLevelGenerated()
    {
        if (Node.IsActive)
        {
            Init();
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (HeroUtils.IsHeroOrHostageMovementCollider(other, out var character) && character != m_Incoming)
        {
            AudioManager.Instance.Play(Sound);
            m_Characters.Add(character);
            Enabled = true;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (HeroUtils.IsHeroOrHostageMovementCollider(other, out var character))
        {
            m_Incoming = character == m_Incoming ? null : m_Incoming;
            Dequeue(character);
        }
    }

    protected override void OnFrame()
    {
        if (Disabled || !Other.IsAlive())
        {
            return;
        }

        m_Characters.RemoveNulls();
        if (m_Characters is not [var first, ..])
        {
            Enabled = false;
        }
        else if (first.IsDead)
        {
            Dequeue(first);
        }
        else
        {
            m_Duration += Time.Delta;
            SetTeleportColor(first.Renderer, FadeColor, m_Duration / CombatBalance.Current.TeleportSeconds);
            if (m_Duration >= CombatBalance.Current.TeleportSeconds)
            {
                Send(first, Other);
            }
        }
    }

    private void Send(Health character, Teleport destination)
    {
        Get<ClipPlayer>()?.Play();
        destination.Get<ClipPlayer>()?.Play();
        SocialServices.UnlockAchievement(CrossPlatformSocialID.achievement_teleporter);
        destination.m_Incoming = character;
        character.Position = destination.Position;
        m_Duration = 0;
    }

    private void Dequeue(Health character)
    {
        var place = m_Characters.IndexOf(character);
        if (place >= 0)
        {
            m_Characters.RemoveAt(place);
            m_Duration = place == 0 ? 0 : m_Duration;
            BlinkingUtils.DisableSolidColor(character.Renderer);
        }
    }
}
