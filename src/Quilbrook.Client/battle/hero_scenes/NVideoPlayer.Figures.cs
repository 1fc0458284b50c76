using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// The battle's part of the showcase: the figure of the hero that stars in it.
public partial class NVideoPlayer
{
    public NPlayer? m_Star;

    public void Play()
    {
        if (m_Star is { } star && NDataManager.sm_Instance?.FindCardData(m_CardIndex) is { } row)
        {
            star.StandFor(new NCardInstance(row));
            star.Greet();
        }
        if (TargetCamera is { } lens)
        {
            lens.Node.SetParent(m_CameraMount, keepWorld: false);
            (lens.Node.LocalPosition, lens.Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
        m_Clip.Looping = true;
        m_Clip.Play();
        foreach (var track in m_AudioTracks)
            track?.Play();
    }
}
