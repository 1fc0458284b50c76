/*
 * Hands out the instance that Current holds for this type; it can be null, so callers check it
 * first.
 */
namespace Quilbrook.Guild;

public partial class NGuildSendTroopListGui : NGuiBase
{
    public static NGuildSendTroopListGui? sm_Instance => Current<NGuildSendTroopListGui>.Instance;

    public void UpdateGuildSendTroopListGui() { }

    public void UpdateGuildSendTroopListGuiBySession() { }

    public void UpdateGuildSendTroopListGuiByCardSeq(ulong cardSeq) { }
}
