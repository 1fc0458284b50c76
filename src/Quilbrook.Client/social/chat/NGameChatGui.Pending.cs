/*
 * Reports no game chat panel; its update routine ends without waiting.
 */
namespace Quilbrook.Social;

public partial class NGameChatGui : NGuiBase
{
    public static NGameChatGui? sm_NGameChatGui => null;

    public IEnumerator UpdateChatGuiCo()
    {
        yield break;
    }
}
