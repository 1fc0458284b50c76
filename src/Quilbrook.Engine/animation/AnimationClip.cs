namespace Quilbrook.Engine;

/// <summary>A joint's offset from its rest pose at one moment: a shift, a turn in Euler degrees and a scale factor.</summary>
public readonly record struct PoseKey(float Time, Vector3 Shift, Vector3 Turn, Vector3 Scale, Easing Easing = Easing.Smooth)
{
    public static PoseKey Rest(float time) => new(time, Vector3.Zero, Vector3.Zero, Vector3.One);
}

/// <summary>How a movement arrives at a key.</summary>
public enum Easing
{
    Smooth,
    Linear,

    /// <summary>Starts slowly and arrives at full speed, like a blow.</summary>
    In,

    /// <summary>Starts at full speed and settles.</summary>
    Out,
}

/// <summary>A call by name to the components of the animated node.</summary>
public readonly record struct ClipEvent(float Time, string Method, int Argument);

/// <summary>The keys of one joint, in order of time.</summary>
public sealed record JointTrack(string Joint, PoseKey[] Keys)
{
    public PoseKey At(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(next - 1, 0)];

        var (from, to) = (Keys[next - 1], Keys[next]);
        var t = Ease((time - from.Time) / (to.Time - from.Time), to.Easing);
        return new(time, Vector3.Lerp(from.Shift, to.Shift, t), Vector3.Lerp(from.Turn, to.Turn, t), Vector3.Lerp(from.Scale, to.Scale, t));
    }

    private static float Ease(float t, Easing easing) =>
        easing switch
        {
            Easing.Smooth => t * t * (3 - 2 * t),
            Easing.In => t * t,
            Easing.Out => t * (2 - t),
            _ => t,
        };
}

/// <summary>A movement of named joints. Keys are offsets from the rest pose, so one clip serves figures of any build.</summary>
[AssetKind("clip")]
public sealed class AnimationClip : Asset
{
    public required float Length { get; init; }
    public bool Looping { get; init; }
    public JointTrack[] Tracks { get; init; } = [];
    public ClipEvent[] Events { get; init; } = [];

    /// <summary>The root motion: how far one pass carries the figure, in its own axes.</summary>
    public Vector3 Travel { get; init; }

    public static AnimationClip Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return new()
        {
            Length = reader.ReadSingle(),
            Looping = reader.ReadBoolean(),
            Travel = reader.ReadArray<Vector3>()[0],
            Tracks = reader.ReadEach(() => new JointTrack(reader.ReadString(), reader.ReadArray<PoseKey>())),
            Events = reader.ReadEach(() => new ClipEvent(reader.ReadSingle(), reader.ReadString(), reader.ReadInt32())),
        };
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Length);
        writer.Write(Looping);
        writer.WriteArray(Travel);
        writer.WriteEach(Tracks, WriteTrack);
        writer.WriteEach(Events, WriteEvent);
        return stream.ToArray();

        void WriteTrack(JointTrack track)
        {
            writer.Write(track.Joint);
            writer.WriteArray<PoseKey>(track.Keys);
        }

        void WriteEvent(ClipEvent clipEvent)
        {
            writer.Write(clipEvent.Time);
            writer.Write(clipEvent.Method);
            writer.Write(clipEvent.Argument);
        }
    }

    /// <summary>The moment inside the clip after a number of passes, which may be fractional.</summary>
    public float TimeAt(float passes) => (Looping ? passes - MathF.Floor(passes) : Maths.Clamp01(passes)) * Length;

    /// <summary>Calls the events from one position up to, but not including, another; both are counted in passes.</summary>
    internal void RaiseEvents(Node node, float from, float to)
    {
        var lastPass = Looping ? (int)to : 0;
        for (var pass = Looping ? (int)from : 0; pass <= lastPass; pass++)
        {
            foreach (var clipEvent in Events)
            {
                var at = pass + clipEvent.Time / Length;
                if (from <= at && at < to)
                    node.Send(clipEvent.Method, clipEvent.Argument);
            }
        }
    }
}
