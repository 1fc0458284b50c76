using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>One other player in a friend list, as the client keeps them.</summary>
public partial class NFriendInstance
{
    public string friend_id = "";
    public string friend_name = "";
    public int friend_leader;
    public uint friend_user_exp;
    public DateTime friend_last_access_time;

    /// <summary>When the player last sent this friend honor.</summary>
    public DateTime friend_send_coin_time;

    public DateTime friend_shield_time;
    public DateTime friend_reg_time;

    public ulong Seq => NEncoder.StrToULong(friend_id);

    /// <summary>Honor goes to each friend once a calendar day of the server's clock.</summary>
    public bool IsSendHonorReady => friend_send_coin_time.Date != NSession.TimeNow.Date;

    public void UpdateInstNet(NetFriendInfo? info)
    {
        if (info is null)
            return;
        friend_id = info.user_seq ?? "";
        friend_name = info.nick_name ?? "";
        friend_leader = (int)info.master_card_index;
        friend_user_exp = info.user_exp;
        friend_last_access_time = info.last_access_date;
        friend_send_coin_time = info.last_send_honor_date;
        friend_reg_time = info.reg_date;
    }
}
