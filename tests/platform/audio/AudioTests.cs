/*
 * Checks the mixer, audio sources and scores by rendering samples into an array and measuring
 * them, with no sound card involved. Mixer.HasDevice tells the sources whether there is an output
 * to play to. Rendered output is stereo with left and right interleaved, so a second takes twice
 * SampleRate values. The mixer is shared state, so sound that is still playing carries over from
 * one rendering to the next.
 */
namespace Kestrelvane.Duskwarden.Tests;

public sealed class AudioTests : EngineTest
{
    private const string k_Tone = "{ Loudness: -6, Layers: [{ Pitch: 441, Length: 1, Attack: 0.05, Sustain: 1 }] }";

    [Fact]
    public void OneShotsOverlapAndFollowTheirGroupsDecibelsWithoutClipping()
    {
        AudioSource source = Spawn($"AudioSource: {{ Clip: {k_Tone} }}").Require<AudioSource>();
        // Makes the samples before anything plays, because a clip without them stays silent.
        Assert.NotEmpty(source.Clip!.ToSamples());

        // A loudness of -6 decibels is a factor of about 0.5. Two shots at -6 give 2 * 0.5 * 0.5 =
        // 0.5 again, -80 counts as full silence, and 60 shots would add up to about 30 if nothing
        // held them below 1.
        Assert.Equal(0.5f, PeakOf(shots: 1, decibels: 0f), 0.01f);
        Assert.Equal(0.5f, PeakOf(shots: 2, decibels: -6f), 0.01f);
        Assert.Equal(0f, PeakOf(shots: 1, decibels: -80f));
        Assert.InRange(PeakOf(shots: 60, decibels: 0f), 0.9f, 0.96f);

        float PeakOf(int shots, float decibels)
        {
            Mixer.HasDevice = true;
            Mixer.SetDecibels("SfxVolume", decibels);
            for (int i = 0; i < shots; i++)
            {
                source.PlayOneShot(source.Clip);
            }

            Mixer.HasDevice = false;
            // This is 1.5 seconds in stereo, longer than the tone, so the shots have died away
            // before the next measurement.
            float[] output = new float[Mixer.SampleRate * 3];
            Mixer.Render(output);
            return output.Max();
        }
    }

    [Fact]
    public void WithoutADeviceASourceStillPlaysForTheLengthOfItsClip()
    {
        AudioSource source = Spawn($"AudioSource: {{ PlayOnActivate: true, Clip: {k_Tone} }}").Require<AudioSource>();

        // The clip lasts 30 frames: it still plays after 29 and has ended by 31, timed by the
        // frames alone.
        Step(29);
        Assert.True(source.IsPlaying);
        Step(2);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("Sine")]
    [InlineData("Saw")]
    [InlineData("Pluck")]
    public void AScorePlaysInTuneAndFoldsItsTailOntoItsStart(string wave)
    {
        // At tempo 240 a beat is 0.25 seconds and the bar one second. The single note starts at
        // 0.75 and lasts 0.6, so its last 0.35 seconds fold onto the start. A2 is 110 Hz, and +12
        // semitones doubles it to 220.
        WriteContent("tune.yaml", $$"""
            type: Score
            Tempo: 240
            Bars: 1
            Tracks:
              Lead: { Instrument: { Layers: [{ Wave: {{wave}}, Length: 0.6, Sustain: 1, LowPass: 300 }] }, StepsPerBeat: 1, Order: a+12, Patterns: { a: . . . A2 } }
            """);

        short[] left = [.. Content.Load<AudioClip>("tune").ToSamples().Where((_, i) => i % 2 == 0)];

        Assert.Equal(Mixer.SampleRate, left.Length);
        // The first quarter second holds nothing but the folded tail. Counting upward zero
        // crossings there and multiplying by 4 gives the frequency, as the low pass leaves about
        // one crossing per period.
        Assert.InRange(Enumerable.Range(1, Mixer.SampleRate / 4).Count(i => left[i - 1] < 0 && left[i] >= 0) * 4, 214, 226);
        Assert.InRange(left[0] - left[^1], -600, 600);
    }

    [Fact]
    public void MusicThatNothingPlaysIsLetGoAfterALoadAndSoundsAgainWhenPlayed()
    {
        WriteContent("long.yaml", """
            type: Score
            Tempo: 240
            Bars: 24
            Tracks:
              Lead: { Instrument: { Layers: [{ Length: 0.2, Sustain: 1 }] }, StepsPerBeat: 1, Order: a, Patterns: { a: A2 A2 A2 A2 } }
            """);
        Mixer.HasDevice = true;
        var playing = Spawn("AudioSource: { Group: Music, Loop: true, Clip: long }").Require<AudioSource>();
        var idle = Spawn("AudioSource: { Group: Music, Loop: true, Clip: long }").Require<AudioSource>();
        Assert.NotEmpty(playing.Clip!.ToSamples());
        playing.Play();
        Preloader.Start();
        Preloader.Finish();
        Assert.True(IsHeard(), "a clip that plays is kept");

        playing.Stop();
        // Renders a second so that the stopped voice is out of the mixer before the next load
        // looks for unused clips.
        Heard(seconds: 1);
        Preloader.Start();
        Preloader.Finish();
        idle.Play();
        Assert.False(IsHeard(), "a clip that nothing played was let go");
        Assert.NotEmpty(idle.Clip!.ToSamples());
        Assert.True(IsHeard(), "and is made again once played");

        static bool IsHeard() => Heard(seconds: 0.05f).Any(sample => sample != 0f);

        static float[] Heard(float seconds)
        {
            // Rendering also moves playback on, so each call hears the stretch after the last one.
            var output = new float[2 * (int)(Mixer.SampleRate * seconds)];
            Mixer.Render(output);
            return output;
        }
    }
}
