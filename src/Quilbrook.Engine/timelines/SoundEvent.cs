namespace Quilbrook.Engine;

/// <summary>Plays a sound, which rings out even when the timeline ends first.</summary>
public sealed class SoundEvent : TimelineEvent
{
    /// <summary>Lets the game play timeline sounds under its own volume settings: clip, volume and place.</summary>
    public static Action<SoundClip, float, Vector3>? Player { get; set; }

    public SoundClip? Sound { get; set; }
    public float Volume { get; set; } = 1;

    protected override void OnFire()
    {
        if (Sound is null)
            return;
        if (Player is null)
            SoundSource.PlayOnce(Sound, Volume);
        else
            Player(Sound, Volume, Node.Position);
    }
}
