using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Plays the engine's sound sources on the sound device, through one stream that <see cref="Mixer"/> fills.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private static readonly Mixer Mixer = new();

    private readonly AudioStream stream = Raylib.LoadAudioStream(SoundClip.SampleRate, 32, 1);

    private SoundOutput()
    {
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Null when there is no sound device; the game then plays on in silence.</summary>
    public static SoundOutput? Open()
    {
        if (MayHaveDevice())
            Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new SoundOutput();

        Log.Info("There is no sound device.");
        return null;
    }

    public void Follow() => Mixer.Follow(Enabled<SoundSource>.All);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    // Asked for a device that is not there, Linux's sound library fills the console with complaints.
    private static bool MayHaveDevice() =>
        !OperatingSystem.IsLinux()
        || Directory.Exists("/dev/snd")
        || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null
        || Directory.Exists($"{Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")}/pulse");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint count) => Mixer.Fill(new Span<float>(samples, (int)count));
}
