/*
 * Plays clips of a constant level through a mixer and judges the samples by value. Play starts a
 * source on a new node, and Mix shows the mixer the enabled sources before it fills a buffer.
 */
using Quilbrook.Window;

namespace Quilbrook.Tests;

public class MixerTests : EngineTest
{
    private readonly Mixer mixer = new();

    [Theory]
    [InlineData(false, 1, 100)]
    [InlineData(false, 2, 50)]
    [InlineData(true, 1, 400)]
    public void PlaysAClipOnceOrInALoopAtItsPitch(bool loop, float pitch, int audible)
    {
        Play(100, loop).Pitch = pitch;
        // A clip sample of 10000 is about 0.3 of full scale, so 0.2 parts sound from silence.
        Assert.Equal(audible, Mix(400).Count(sample => sample > 0.2f));
    }

    [Fact]
    public void AStoppedSourceFadesOutWithoutAClick()
    {
        var source = Play(SoundClip.SampleRate, loop: true);
        var level = Mix(10)[^1];
        source.Stop();
        // The level before the stop leads, so the step across Stop is checked too.
        float[] samples = [level, .. Mix(400)];
        Assert.Equal(0, samples[^1]);
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01f));
    }

    private static SoundSource Play(int length, bool loop)
    {
        var source = new Node().Add<SoundSource>();
        (source.Clip, source.Loop) = (new SoundClip([.. Enumerable.Repeat<short>(10000, length)]), loop);
        source.Play();
        return source;
    }

    private float[] Mix(int count)
    {
        var samples = new float[count];
        mixer.Follow(Enabled<SoundSource>.All);
        mixer.Fill(samples);
        return samples;
    }
}
