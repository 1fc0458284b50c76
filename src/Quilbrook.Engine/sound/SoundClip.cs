using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>A sound: mono, 16 bits a sample. Its data is there as soon as it is loaded.</summary>
[AssetKind("sound")]
public sealed class SoundClip(short[] samples) : Asset
{
    public const int SampleRate = 32000;

    public short[] Samples => samples;

    /// <summary>Seconds.</summary>
    public float Length => samples.Length / (float)SampleRate;

    public static SoundClip Read(byte[] bytes) => new(MemoryMarshal.Cast<byte, short>(bytes).ToArray());
}
