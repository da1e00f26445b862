namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>A step grid over a looping stereo buffer: notes, chords and drum patterns placed by step at a tempo.</summary>
public sealed class Sequencer
{
    private const float AccentVolume = 1f;
    private const float HitVolume = 0.7f;
    private const float GhostVolume = 0.4f;

    /// <summary>A loop of <paramref name="bars"/> bars; four beats a bar and four steps a beat unless told otherwise.</summary>
    public Sequencer(float beatsPerMinute, int bars, int stepsPerBeat = 4, int beatsPerBar = 4, int channels = 2)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(beatsPerMinute, 0f);
        ArgumentOutOfRangeException.ThrowIfLessThan(bars, 1);
        StepSeconds = 60f / beatsPerMinute / stepsPerBeat;
        StepsPerBar = stepsPerBeat * beatsPerBar;
        Steps = StepsPerBar * bars;
        Buffer = new SynthBuffer(Steps * StepSeconds, channels, loops: true);
    }

    /// <summary>Length of one step in seconds.</summary>
    public float StepSeconds { get; }

    /// <summary>Steps in one bar.</summary>
    public int StepsPerBar { get; }

    /// <summary>Steps in the whole loop.</summary>
    public int Steps { get; }

    /// <summary>The loop being filled.</summary>
    public SynthBuffer Buffer { get; }

    /// <summary>Plays one note number for a number of steps with an instrument.</summary>
    public void Note(int step, float steps, int note, Tone instrument)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        Buffer.Add(instrument with { Frequency = Pitch.Hz(note), Seconds = steps * StepSeconds }, step * StepSeconds);
    }

    /// <summary>Plays every note of a chord symbol (see <see cref="Pitch.Chord"/>) for a number of steps.</summary>
    public void Chord(int step, float steps, string symbol, int octave, Tone instrument)
    {
        foreach (int note in Pitch.Chord(symbol, octave))
        {
            Note(step, steps, note, instrument);
        }
    }

    /// <summary>
    /// Plays a line written one token a step from <paramref name="startStep"/>: a note name ("E5"), notes joined by '+'
    /// ("C4+E4+G4"), "-" to hold the previous token, "." for a rest; "|" marks bars and takes no step.
    /// <paramref name="transpose"/> shifts every note by semitones.
    /// </summary>
    public void Line(int startStep, string tokens, Tone instrument, int transpose = 0)
    {
        ArgumentNullException.ThrowIfNull(tokens);
        var words = tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int step = startStep;
        for (int i = 0; i < words.Length; i++)
        {
            string word = words[i];
            if (word == "|")
            {
                continue;
            }

            if (word is not "-" and not ".")
            {
                int length = 1 + HeldSteps(words, i + 1);
                foreach (string name in word.Split('+'))
                {
                    Note(step, length, Pitch.Note(name) + transpose, instrument);
                }
            }

            step++;
        }
    }

    /// <summary>
    /// Repeats a one-bar drum pattern over bars <paramref name="firstBar"/> to <paramref name="lastBar"/> (exclusive; -1 for the end):
    /// 'X' accent, 'x' hit, 'o' ghost, '.' rest; spaces are ignored.
    /// </summary>
    public void Drums(string pattern, Drum drum, float volume = 1f, int firstBar = 0, int lastBar = -1)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        string steps = pattern.Replace(" ", string.Empty, StringComparison.Ordinal);
        int bars = Steps / StepsPerBar;
        int end = lastBar < 0 ? bars : Math.Min(lastBar, bars);
        for (int bar = firstBar; bar < end; bar++)
        {
            for (int i = 0; i < steps.Length && i < StepsPerBar; i++)
            {
                float level = steps[i] switch
                {
                    'X' => AccentVolume,
                    'x' => HitVolume,
                    'o' => GhostVolume,
                    _ => 0f,
                };
                if (level > 0f)
                {
                    Hit((bar * StepsPerBar) + i, drum, level * volume);
                }
            }
        }
    }

    /// <summary>One drum hit at a step.</summary>
    public void Hit(int step, Drum drum, float volume)
    {
        foreach (var (tone, offset) in DrumKit.Hit(drum, volume, step + ((int)drum * 7919)))
        {
            Buffer.Add(tone, (step * StepSeconds) + offset);
        }
    }

    /// <summary>The finished, normalised loop.</summary>
    public PcmClip ToPcm(float peak = SynthBuffer.DefaultPeak) => Buffer.ToPcm(peak);

    private static int HeldSteps(string[] words, int from)
    {
        int held = 0;
        for (int i = from; i < words.Length; i++)
        {
            if (words[i] == "|")
            {
                continue;
            }

            if (words[i] != "-")
            {
                break;
            }

            held++;
        }

        return held;
    }
}
