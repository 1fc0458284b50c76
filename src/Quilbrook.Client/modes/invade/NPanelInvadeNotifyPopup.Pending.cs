/*
 * Holds the invasion record that the popup tells about.
 */
namespace Quilbrook.Modes;

public partial class NPanelInvadeNotifyPopup : NGuiBase
{
    public NetInvadeHistory? m_Invade_history;
}
