namespace Kestrelvane.Duskwarden.Core;

/// <summary>Plays the music of the mission's location, and the ambience of its dark places.</summary>
public sealed class MusicPlayer : Component
{
    public AudioClip Ambient = null!;

    private AudioSource m_Source = null!;

    /// <summary>The music of each location that has some, as its folder gives it.</summary>
    public IReadOnlyList<MusicConfig> Configs => field ??=
    [
        .. LocationCatalogue.Instance.All.Where(location => location.Music != null)
            .Select(location => new MusicConfig { Location = location.Location, Music = location.Music! }),
    ];

    public void PlayNormal()
    {
        var location = MissionScene.Instance.MissionInfo.MissionLocation;
        Play(Configs.Single(config => config.Location == location).Music);
    }

    public void PlayAmbient() => Play(Ambient);

    public void Stop() => m_Source.Stop();

    protected override void OnCreate() => m_Source = Require<AudioSource>();

    protected override void OnFirstFrame() => StartSequence(PlayWhenReady());

    private Routine PlayWhenReady()
    {
        yield return Wait.Until(() => MissionScene.Instance.LevelReady);
        PlayNormal();
    }

    private void Play(AudioClip music)
    {
        m_Source.Clip = music;
        m_Source.Play();
    }

    /// <summary>The music of one location.</summary>
    public sealed class MusicConfig
    {
        public MissionLocation Location;
        public AudioClip Music = null!;
    }
}
