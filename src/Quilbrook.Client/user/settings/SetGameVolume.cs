using Quilbrook.App;

namespace Quilbrook.User;

/// <summary>Keeps the sound source on its node at its own volume times the player's.</summary>
public partial class SetGameVolume : Component
{
    public bool m_IsMusic;

    public float OriginVolume { get; set; }

    public SoundSource? Source
    {
        get
        {
            if (field is null && (field = Node.Get<SoundSource>()) is not null)
                OriginVolume = field.Volume;
            return field;
        }
    }

    public void SetVolume() =>
        Source?.Volume = OriginVolume * NAudioManager.GetVolume(m_IsMusic ? NAudioManager.AudioKind.loop : NAudioManager.AudioKind.oneshot);

    protected override void OnStart() => SetVolume();

    protected override void OnFrame() => SetVolume();
}
