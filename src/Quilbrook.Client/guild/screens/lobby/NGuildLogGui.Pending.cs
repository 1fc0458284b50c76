/*
 * Exposes the current guild log and an update with an empty body.
 */
namespace Quilbrook.Guild;

public partial class NGuildLogGui : NGuiBase
{
    public static NGuildLogGui? sm_Instance => Current<NGuildLogGui>.Instance;

    public void UpdateGuildLogGui() { }
}
