using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using Reply = WebPacket.UserLogin.Response;

namespace Quilbrook.Heroes;

// What the account's replies change on the roster: all of it at the sign-in, and a hero's mint.
public partial class NCardTroopInven : IAccountHeroes
{
    public void FillFromLogin(NUserInstance user, Reply reply)
    {
        if (reply.troops_info is { } formations)
        {
            user.SetCampTypeLevel(NFormationType.FormationType_32, formations.fmt_32_level);
            user.SetCampTypeLevel(NFormationType.FormationType_23, formations.fmt_23_level);
            user.SetCampTypeLevel(NFormationType.FormationType_41, formations.fmt_41_level);
            user.SetCampTypeLevel(NFormationType.FormationType_14, formations.fmt_14_level);
        }
        Organized(reply.troops_info);
        TroopDic.PlacementCard(reply.card_list);
        SetDirty(TroopType.Troop_Base, (NTroopsNo)NConfigManager.LastDeck);
        user.MasterCard_Pve = FindLeader(TroopDic, reply.master_card);
        user.MasterCard_Pvp = FindLeader(TroopDic, reply.master_card_pvp);
    }

    public void SetMinting(ulong cardSeq, string? mintKey) => TroopDic.FindCardInst(cardSeq)?.m_Minting = mintKey;

    public void PickFirstTroop() => SelectedTroopsNo = NTroopsNo.TroopsNo_1;

    /// <summary>A leader that the hero list left out joins it. An empty record means that there is none.</summary>
    private static NCardInstance? FindLeader(NTroopDic heroes, NetCardInfo? leader)
    {
        if (leader is not { card_seq: not 0 })
            return null;

        if (heroes.FindCardInst(leader.card_seq) is null)
            heroes.PlacementCard(leader);
        return heroes.FindCardInst(leader.card_seq);
    }
}
