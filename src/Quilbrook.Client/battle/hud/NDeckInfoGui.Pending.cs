/*
 * Holds a player in a public field, which SetAttachPlayer leaves unchanged.
 */
namespace Quilbrook.Battle;

public partial class NDeckInfoGui : Component
{
    public NPlayer? m_AttachPlayer;

    public void SetAttachPlayer(NPlayer nPlayer) { }
}
