using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>What replies change on the letter's recipient picker.</summary>
public interface IRecipientPicker
{
    void UpdateGuiFrame();

    void ShowFound(NetFriendInfo? found);
}
