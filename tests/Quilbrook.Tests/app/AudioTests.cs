/*
 * Checks when sounds may start, which source plays them and how loud they are. Clips are silent
 * buffers told apart by name, and time moves by stepping the engine, so nothing has to be heard.
 */
using Quilbrook.App;

namespace Quilbrook.Tests.App;

public class AudioTests : EngineTest
{
    private readonly NAudioManager audio = new Node().Add<NAudioManager>();

    [Fact]
    public void OneSourceMayNotRepeatASoundAtOnce()
    {
        var clip = Clip("hit");
        audio.Play(clip, Vector3.Zero, "knight");
        StepSeconds(0.5f);
        Assert.Null(audio.Play(clip, Vector3.Zero, "knight"));
        Assert.NotNull(audio.Play(clip, Vector3.Zero, "wolf"));
        // Now 0.9 seconds after the first knight sound. The wait is kept per source name: knight
        // was refused at 0.5 seconds while wolf could play.
        StepSeconds(0.4f);
        Assert.NotNull(audio.Play(clip, Vector3.Zero, "knight"));
        StepSeconds(3);
        Assert.Empty(Node.FindAll<SoundSource>());
    }

    [Fact]
    public void AChannelKeepsItsClipAndFollowsTheOptions()
    {
        var source = audio.PlayMusic(Clip("lobby"), volume: 0.1f)!;
        Assert.Equal(NConfigManager.VolumeMusic, source.Volume);
        NConfigManager.MuteMusic = true;
        Assert.Equal(0, source.Volume);
        audio.StopMusic();
        // Stopping does not make the channel forget its clip: lobby is refused again, and battle
        // then takes over the same source.
        Assert.Null(audio.PlayMusic(Clip("lobby")));
        Assert.False(source.IsPlaying);
        Assert.Same(source, audio.PlayMusic(Clip("battle")));
    }

    [Fact]
    public void TheLastOfSeveralClipsIsNeverDrawn()
    {
        var player = new Node().Add<NPlaySound>(sound => sound.audioClipRandom = [Clip("a"), Clip("b"), Clip("c")]);
        Assert.Equal(["a", "b"], Enumerable.Range(0, 50).Select(_ => player.GetAudioClupRandom()!.Name).Distinct().Order());
    }

    private static SoundClip Clip(string name) => new(new short[2 * SoundClip.SampleRate]) { Name = name };
}
