using System.Runtime.InteropServices;

namespace Quilbrook.Tools;

/// <summary>The samples that voices add their notes to.</summary>
internal sealed class Tape
{
    /// <summary>Seconds and strengths of a small hall's reflections, with no common rhythm.</summary>
    private static readonly (float Delay, float Gain)[] Reflections =
    [
        (0.043f, 0.5f),
        (0.097f, 0.45f),
        (0.171f, 0.4f),
        (0.263f, 0.3f),
        (0.389f, 0.2f),
        (0.547f, 0.1f),
    ];

    private readonly List<float> samples = [];

    public Span<float> Reserve(float start, float seconds)
    {
        var (first, count) = (Index(start), Index(seconds));
        samples.AddRange(new float[Math.Max(0, first + count - samples.Count)]);
        return CollectionsMarshal.AsSpan(samples).Slice(first, count);
    }

    public void Echo(float amount)
    {
        if (amount <= 0f)
            return;
        float[] dry = [.. samples];
        foreach (var (delay, gain) in Reflections)
        {
            var wet = Reserve(delay, (dry.Length + 1f) / SoundClip.SampleRate);
            for (var i = 0; i < dry.Length; i++)
                wet[i] += dry[i] * gain * amount;
        }
    }

    /// <summary>Cuts the tape to a loop and lays what rings on over its beginning, so that the seam cannot be heard.</summary>
    public void FoldInto(float seconds)
    {
        var length = Reserve(0f, seconds).Length;
        for (var i = length; i < samples.Count; i++)
            samples[i % length] += samples[i];
        samples.RemoveRange(length, samples.Count - length);
    }

    /// <summary>16-bit samples whose loudest is <paramref name="peak"/>, so nothing clips.</summary>
    public byte[] Master(float peak)
    {
        var gain = Maths.Fraction(peak * short.MaxValue, samples.Select(MathF.Abs).DefaultIfEmpty().Max());
        short[] output = [.. samples.Select(sample => (short)(sample * gain))];
        return MemoryMarshal.AsBytes(output.AsSpan()).ToArray();
    }

    private static int Index(float seconds) => (int)(seconds * SoundClip.SampleRate);
}
