/*
 * Finds the current manager component; its two connect calls do nothing.
 */
namespace Quilbrook.Social;

public partial class NetManager : Component
{
    public static NetManager? sm_Instance => Current<NetManager>.Instance;

    public void Connect_ChatCommunity() { }

    public void Connect_ChatGuild() { }
}
