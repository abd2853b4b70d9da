/*
 * Lays out each track's patterns as cues, which the base class mixes down. Perform arranges a
 * track once, synthesises each distinct note of it a single time and repeats the pass until the
 * bars are full. Length comes from tempo and bars, not from LoopLength.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A piece of music: instruments playing patterns for a number of bars.</summary>
public sealed class Score : AudioClip
{
    private const float k_RingOut = 2f;

    /// <summary>Beats a minute.</summary>
    public float Tempo = 120f;

    public int BeatsPerBar = 4;
    public int Bars = 4;

    /// <summary>Off for a jingle, which rings out instead.</summary>
    public bool Loops = true;

    public Dictionary<string, ScoreTrack> Tracks = null!;

    private protected override float Period => Loops ? Duration : 0f;
    private protected override float DryLength => Duration + k_RingOut;

    private float Duration => Bars * BeatsPerBar * 60f / Tempo;

    public override void Check(CheckReport report)
    {
        foreach ((var name, ScoreTrack track) in Tracks)
        {
            var bar = BeatsPerBar * track.StepsPerBeat;
            var steps = track.Arrange(BeatsPerBar).Steps;
            // Perform starts the pass again every so many steps, so one that does not divide the
            // piece would break off midway: 4 bars of 8 steps take 16 but not 24. With 0 steps it
            // would never advance.
            report.Require(steps > 0 && Bars * bar % steps == 0, $"{name} lasts {(float)steps / bar} bars, which does not divide {Bars}");
        }
    }

    private protected override List<Cue> Perform(Scratch scratch)
    {
        List<Cue> cues = [];
        foreach (var track in Tracks.Values)
        {
            var (notes, steps) = track.Arrange(BeatsPerBar);
            var stepSeconds = 60f / Tempo / track.StepsPerBeat;
            // The squares add up to 2 at any Pan, which keeps the power even: 0 gives 1 and 1,
            // while 1 gives 0 and 1.41.
            var sides = new Vector2(MathF.Sqrt(1f - track.Pan), MathF.Sqrt(1f + track.Pan));
            // Strength stays out of the key, being only a gain on the shared samples.
            foreach (var alike in notes.GroupBy(note => (note.Hertz, note.Steps)))
            {
                var sound = Synthesizer.Render(scratch, track.Instrument.Layers, alike.Key.Hertz, alike.Key.Steps * stepSeconds);
                foreach (var note in alike)
                {
                    var gain = note.Strength * track.Volume;
                    for (var step = note.Start; step < Bars * BeatsPerBar * track.StepsPerBeat; step += steps)
                    {
                        cues.Add(new Cue(sound, Synthesizer.SamplesIn(step * stepSeconds), sides * gain, track.Room * gain));
                    }
                }
            }
        }

        return cues;
    }
}
