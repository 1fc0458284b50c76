namespace Quilbrook.Tools;

/// <summary>An instrument: a stack of harmonics, or noise in a band round the note's pitch, under a soft envelope.</summary>
internal sealed class Voice(XElement line)
{
    private const float Rate = SoundClip.SampleRate;
    private const float VibratoHertz = 5.5f;

    private readonly float[] harmonics = line.Optional<float[]>("harmonics", [1f]);
    private readonly bool isNoise = line.Optional("noise", false);
    private readonly float volume = line.Optional("volume", 1f);
    private readonly float attack = line.Optional("attack", 0.004f);
    private readonly float release = line.Optional("release", 0.04f);

    /// <summary>How fast a note dies away, per second. Higher harmonics die faster, as on a plucked string.</summary>
    private readonly float decay = line.Optional("decay", 0f);

    private readonly float vibrato = line.Optional("vibrato", 0f);

    /// <summary>Seeded, so that a bake gives the same bytes every time.</summary>
    private readonly Random noise = new(1);

    public void Play(Tape tape, Note note)
    {
        var samples = tape.Reserve(note.Start, note.Length + release);
        var (phase, low, band) = (0.0, 0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            var hertz = note.FromHertz * MathF.Pow(note.ToHertz / note.FromHertz, Maths.Clamp01(time / note.Length));
            hertz *= 1f + vibrato * MathF.Sin(MathF.Tau * VibratoHertz * time) * Maths.Clamp01(time * 3f);
            phase = (phase + hertz / Rate) % 1.0;
            var wave = isNoise ? Hiss(hertz, ref low, ref band) * MathF.Exp(-decay * time) : Ring((float)phase, hertz, time);
            samples[i] +=
                wave * volume * Maths.SmoothStep(0f, 1f, time / attack) * Maths.SmoothStep(1f, 0f, (time - note.Length) / release);
        }
    }

    private float Ring(float phase, float hertz, float time)
    {
        var sum = 0f;
        for (var order = 1; order <= harmonics.Length && order * hertz < Rate / 2f; order++)
            sum += harmonics[order - 1] * MathF.Sin(MathF.Tau * phase * order) * MathF.Exp(-decay * time * (0.6f + 0.4f * order));
        return sum;
    }

    /// <summary>White noise through a two-pole band filter, with narrow low bands raised to about the same loudness.</summary>
    private float Hiss(float hertz, ref float low, ref float band)
    {
        var tuning = MathF.Min(MathF.Tau * hertz / Rate, 1f);
        low += tuning * band;
        band += tuning * (noise.NextSingle() * 2f - 1f - low - band);
        return band / MathF.Sqrt(tuning);
    }
}
