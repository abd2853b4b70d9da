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

    public void PlayNormal() => Play(LocationMusic());

    /// <summary>Once the level knows its location: the piece is made while the level is built.</summary>
    public void Prepare() => _ = LocationMusic();

    public void PlayAmbient() => Play(Ambient);

    public void Stop() => m_Source.Stop();

    protected override void OnCreate() => m_Source = Require<AudioSource>();

    protected override void OnFirstFrame() => StartSequence(PlayWhenReady());

    private Routine PlayWhenReady()
    {
        yield return Wait.Until(() => MissionScene.Instance.LevelReady);
        PlayNormal();
    }

    private AudioClip LocationMusic()
    {
        var location = MissionScene.Instance.MissionInfo.MissionLocation;
        return Configs.Single(config => config.Location == location).Music.Load();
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
        public AssetRef<AudioClip> Music = null!;
    }
}
