namespace Quilbrook.Window;

/// <summary>Adds up the playing sources. The game's thread says what plays, and the sound device's thread takes the samples.</summary>
internal sealed class Mixer
{
    private const int MostVoices = 32;

    // A change of volume takes about 5 ms, so that it does not click.
    private const float VolumeStep = 200f / SoundClip.SampleRate;

    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();

    public void Follow(ReadOnlySpan<SoundSource> sources)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Follow();
            voices.RemoveAll(static voice => voice.IsOver);
            foreach (var source in sources)
                if (source is { IsPlaying: true, Clip.Samples.Length: > 0 } && !HasVoice(source) && MakeRoom(source.Priority))
                    voices.Add(new Voice(source));
        }
    }

    public void Fill(Span<float> samples)
    {
        samples.Clear();
        lock (gate)
            foreach (var voice in voices)
                voice.AddTo(samples);

        // Many sounds at once are squeezed, not cut off.
        foreach (ref var sample in samples)
            sample = MathF.Tanh(sample);
    }

    private bool HasVoice(SoundSource source)
    {
        foreach (var voice in voices)
            if (voice.Source == source && voice.IsCurrent)
                return true;
        return false;
    }

    private bool MakeRoom(int priority) =>
        voices.Count < MostVoices
        || (voices.MaxBy(static voice => voice.Source.Priority) is { } least && least.Source.Priority > priority && voices.Remove(least));

    private sealed class Voice(SoundSource source)
    {
        private readonly SoundClip clip = source.Clip!;
        private readonly int playCount = source.PlayCount;

        // A sound that has only just begun is played from its first sample.
        private double position = source.Time < 0.1f ? 0 : source.Time * SoundClip.SampleRate;
        private float volume = source.AudibleVolume;
        private (float Volume, float Pitch, bool Loops) wanted = (source.AudibleVolume, Math.Abs(source.Pitch), source.Loop);

        public SoundSource Source => source;
        public bool IsCurrent => source.IsPlaying && source.PlayCount == playCount && source.Clip == clip;
        public bool IsOver => !IsCurrent && (volume == 0 || position >= clip.Samples.Length);

        // The device runs a little behind the game, so a sound that the game has finished may still play out.
        private bool IsPlayingOut => !wanted.Loops && position > clip.Samples.Length - SoundClip.SampleRate / 8;

        public void Follow() =>
            wanted = IsCurrent
                ? (source.AudibleVolume, Math.Abs(source.Pitch), source.Loop)
                : wanted with
                {
                    Volume = IsPlayingOut ? wanted.Volume : 0,
                };

        public void AddTo(Span<float> output)
        {
            var samples = clip.Samples;
            foreach (ref var sum in output)
            {
                if (wanted.Loops)
                    position %= samples.Length;
                if (position >= samples.Length)
                    return;

                var index = (int)position;
                var next =
                    index + 1 < samples.Length ? samples[index + 1]
                    : wanted.Loops ? samples[0]
                    : 0f;
                volume = Maths.MoveTowards(volume, wanted.Volume, VolumeStep);
                sum += float.Lerp(samples[index], next, (float)(position - index)) / short.MaxValue * volume;
                position += wanted.Pitch;
            }
        }
    }
}
