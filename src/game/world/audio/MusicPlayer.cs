namespace Kestrelvane.Duskwarden.Core;

/// <summary>Plays the music of the mission's location, and the ambience of its dark places.</summary>
public sealed class MusicPlayer : Component
{
    public MusicConfig[] Configs = [];
    public AudioClip Ambient = null!;

    private AudioSource m_Source = null!;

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
