/*
 * Reads the guild's storage, puts a member's items into it and hands items out to a member.
 * Process_GuildInven fills the held storage, and the two changes end by requesting that read again
 * through Request_StorageInven. What lies outside the storage is updated at once: gold, the
 * player's bag and the receiver's count. A refused hand-out goes to OnHandOutRefused, which picks
 * what to read again from the result code.
 */
using Quilbrook.App;
using Quilbrook.Guild;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Net;

// The guild's storage. A change is never written here: the storage is read again after it.
public partial class NSession
{
    /// <summary>Reads the storage; a failed read leaves it to be read again.</summary>
    public IEnumerator Process_GuildInven(ulong guild_seq) =>
        Send(
            new WebPacket.GuildInven { SendPacket = { guild_seq = guild_seq } },
            reply =>
            {
                var targets = IGuildTargets.Now;
                // The reply is taken as the whole storage, so the held items are cleared first;
                // otherwise one already handed out could stay in the list.
                targets.Guilds.UpdateItems(reply.item_list, bForceClear: true);
                targets.StorageList?.UpdateGui();
            },
            failed: () => IGuildTargets.Now.Guilds.m_Dirty_StorageInven = true
        );

    public IEnumerator Process_GuildItemAdd(List<NetUseMaterial> add_item_list) =>
        Send(
            new WebPacket.GuildItemAdd { SendPacket = { add_item_list = add_item_list } },
            reply =>
            {
                var targets = IGuildTargets.Now;
                targets.User.Gold = reply.po_gold;
                // The bag is reduced by the amounts that were sent, since the reply is read only
                // for the gold. Bag items are keyed by text, hence the conversion of the number.
                foreach (var entry in add_item_list)
                    targets.Items.UpdateItemSubCount(NEncoder.ULongToStr(entry.ItemSeq), (int)entry.UseCount);
                targets.StorageList?.UpdateGui();
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.Bag?.UpdateItemInvenGuiBySession(true);
                // Requested after a failure as well, because the held storage may then be out of
                // date too.
                targets.Guilds.Request_StorageInven();
            },
            failed: () => IGuildTargets.Now.Guilds.Request_StorageInven()
        );

    public IEnumerator Process_GuildItemOut(ulong toUserSeq, List<NetUseMaterial> out_item_list)
    {
        // Held in a local so that the failure callback can read the result code from the same
        // packet.
        var call = new WebPacket.GuildItemOut { SendPacket = { toUserSeq = toUserSeq, out_item_list = out_item_list } };
        return Send(
            call,
            reply =>
            {
                var targets = IGuildTargets.Now;
                targets.StorageList?.UpdateGui();
                var guilds = targets.Guilds;
                if (guilds.MyGuildInst is { } own)
                {
                    // Capped before the cast so that a very large unsigned amount cannot turn
                    // negative.
                    own.Gold = (long)Math.Min(reply.po_guild_gold, long.MaxValue);
                    // The receive count comes from the server and its time from the server clock
                    // at the reply. A receiver missing from the held members is skipped.
                    if (own.FindMember(toUserSeq) is { } receiver)
                        (receiver.item_recv_cnt, receiver.item_recv_dt) = (reply.po_item_recv_cnt, GetServerTimeNow());
                }
                guilds.Request_StorageInven();
                targets.Storage?.UpdateGui();
                targets.TopMenu?.UpdatePanelTopMenu();
            },
            failed: () => OnHandOutRefused(call.RecvPacket.ret_code)
        );
    }

    /// <summary>Reads again what the refusal says is stale: the storage, or the members' daily counts.</summary>
    private static void OnHandOutRefused(WebResultCode code)
    {
        var guilds = IGuildTargets.Now.Guilds;
        switch (code)
        {
            // All three say that the item asked for does not match the storage, so the held copy
            // is stale.
            case ERROR_GUILD_INVEN_NOT_EXIST_ITEM_SEQ or ERROR_GUILD_INVEN_NOT_EXIST_ITEM_INDEX or ERROR_GUILD_INVEN_DIFF_ITEM_INDEX:
                guilds.Request_StorageInven();
                break;
            // The count limit depends on the member list, which can only be requested for a guild
            // that is held; without one, as with any other code, nothing is read.
            case ERROR_GUILD_INVEN_RECV_ITEM_CNT when guilds.MyGuildInst is { } own:
                guilds.Request_GuildMemberList(own.Seq, true);
                break;
        }
    }
}
