/*
 * Exposes the current info panel; its update leaves everything unchanged.
 */
namespace Quilbrook.Guild;

public partial class NGuildInfoGui : NGuiBase
{
    public static NGuildInfoGui? sm_Instance => Current<NGuildInfoGui>.Instance;

    public void UpdateGui_GuildInfomation() { }
}
