/*
 * Gives the current instance and an update that does nothing.
 */
namespace Quilbrook.Guild;

public partial class NGuildMemberFrameGui : NGuiBase
{
    public static NGuildMemberFrameGui? sm_Instance => Current<NGuildMemberFrameGui>.Instance;

    public void UpdateGuildMemberFrameGui() { }
}
