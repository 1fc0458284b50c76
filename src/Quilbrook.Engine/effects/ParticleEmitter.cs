using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>Where particles appear and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>Within the radius, outwards.</summary>
    Sphere,

    /// <summary>On a level disc, upwards within the spread.</summary>
    Disc,

    /// <summary>On a level circle, outwards, and upwards by the spread.</summary>
    Circle,
}

/// <summary>How a particle's flat shape is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>To the camera, with its top along its flight.</summary>
    Flight,

    /// <summary>Lying level, with its top along the node's z axis.</summary>
    Ground,

    /// <summary>Standing, with its right along the node's z axis, so that it turns with a figure that is seen from the side.</summary>
    Side,
}

/// <summary>Sends out flat shapes that fly, change and fade. A pair of numbers is a range that each particle draws from.</summary>
public sealed class ParticleEmitter : TimedEffect
{
    private const int Capacity = 1000;

    private readonly List<Particle> particles = [];
    private float time;
    private float owed;
    private bool hasBurst;

    /// <summary>Particles at the start of each pass.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public float Delay { get; set; }
    public float Duration { get; set; } = 1;
    public bool Looping { get; set; }

    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }

    /// <summary>Degrees; see <see cref="EmitterShape"/>.</summary>
    public float Spread { get; set; }

    /// <summary>Particles stay where they were sent out when the node moves on.</summary>
    public bool LeavesBehind { get; set; }

    public Vector2 Life { get; set; } = new(0.5f, 0.5f);
    public Vector2 Speed { get; set; }
    public float Gravity { get; set; }

    /// <summary>The rate at which speed is lost, for each second.</summary>
    public float Drag { get; set; }

    public Vector2 Size { get; set; } = new(0.3f, 0.3f);

    /// <summary>The size at the end of life, as a factor. The change is quick at first.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>Height over width.</summary>
    public float Stretch { get; set; } = 1;

    public ParticleFacing Facing { get; set; }

    /// <summary>Degrees at birth.</summary>
    public Vector2 Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour at the end of life; the first one when left out.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The shares of life over which a particle fades in and out.</summary>
    public Vector2 Fade { get; set; } = new(0, 0.5f);

    public bool IsEmitting { get; private set; }

    public int Count => particles.Count;

    /// <summary>Starts to emit, unless it already does or its one pass is over.</summary>
    public void Play() => IsEmitting = Looping || time < Delay + Duration;

    public void Restart()
    {
        (time, owed, hasBurst) = (0, 0, false);
        Play();
    }

    /// <summary>Emits no more; the particles that are out live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < Capacity; i++)
            particles.Add(NewParticle(Dice.Shared));
    }

    public override void Advance(float seconds)
    {
        Age(seconds);
        if (!IsEmitting)
            return;

        var (before, end) = (time, Delay + Duration);
        time += seconds;
        if (time < Delay)
            return;

        owed += Rate * ((Looping ? time : Math.Min(time, end)) - Math.Max(before, Delay));
        Emit((int)owed + (hasBurst ? 0 : Burst));
        (owed, hasBurst) = (owed % 1, true);
        if (time < end)
            return;
        if (Looping)
            (time, hasBurst) = (Delay, false);
        else
            Stop();
    }

    public override void AddTo(EffectBatch batch)
    {
        if (Count == 0)
            return;

        var toWorld = LeavesBehind ? System.Numerics.Matrix4x4.Identity : Node.LocalToWorld;
        var (magnification, ahead) = (Magnification, Node.Forward);
        batch.Use(SharedMaterial, Opacity);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var t = particle.Age / particle.Life;
            var half = particle.Size * Maths.Lerp(1, Growth, t * (2 - t)) * magnification / 2;
            var (right, up) = Facing switch
            {
                ParticleFacing.Ground => (Vector3.Cross(Vector3.Up, ahead), ahead),
                ParticleFacing.Side => (ahead, Vector3.Up),
                ParticleFacing.Flight => AlongFlight(batch, toWorld.ApplyToDirection(particle.Velocity)),
                _ => (batch.Right, batch.Up),
            };
            var (sin, cos) = float.SinCosPi((particle.Angle + particle.Spin * particle.Age) / 180);
            batch.AddQuad(
                toWorld.Apply(particle.Position),
                (right * cos - up * sin) * half,
                (up * cos + right * sin) * (half * Stretch),
                ColorAt(t)
            );
        }
    }

    protected override void OnEnable() => Restart();

    protected override void OnDisable() => Clear();

    private static (Vector3 Right, Vector3 Up) AlongFlight(EffectBatch batch, Vector3 velocity)
    {
        var right = Vector3.Cross(velocity, batch.Forward).Normalized;
        return (right, Vector3.Cross(batch.Forward, right));
    }

    private Color ColorAt(float t)
    {
        var color = Color.Lerp(Color, EndColor ?? Color, t);
        var visibility = Math.Min(t < Fade.X ? t / Fade.X : 1, 1 - t < Fade.Y ? (1 - t) / Fade.Y : 1);
        return color with { A = color.A * visibility };
    }

    private void Age(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        var fall = Vector3.Down * (Gravity * seconds * (LeavesBehind ? Magnification : 1));
        var kept = 0;
        var all = CollectionsMarshal.AsSpan(particles);
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * slowing + fall;
            particle.Position += particle.Velocity * seconds;
            if (particle.Age < particle.Life)
                all[kept++] = particle;
        }
        CollectionsMarshal.SetCount(particles, kept);
    }

    private Particle NewParticle(Dice dice)
    {
        var (sin, cos) = float.SinCosPi(dice.Signed);
        var outwards = new Vector3(cos, 0, sin);
        var (lean, keep) = float.SinCosPi(Spread * dice.Value / 180);
        var anyWay = dice.Direction;
        var (place, heading) = Shape switch
        {
            EmitterShape.Disc => (outwards * MathF.Sqrt(dice.Value), Vector3.Up * keep + outwards * lean),
            EmitterShape.Circle => (outwards, outwards * keep + Vector3.Up * lean),
            _ => (anyWay * MathF.Cbrt(dice.Value), anyWay),
        };

        var (position, velocity) = (place * Radius, heading * dice.In(Speed));
        if (LeavesBehind)
            (position, velocity) = (Node.TransformPoint(position), Node.Rotation * velocity * Magnification);
        return new(position, velocity, 0, dice.In(Life), dice.In(Size), dice.In(Angle), dice.In(Spin));
    }

    private record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Life, float Size, float Angle, float Spin);
}
