using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

// The match being set up: the paid choice of an opponent, and the live duel's pairing.
public partial class NChallengeInven
{
    /// <summary>One opponent on offer, and its deck once it was fetched.</summary>
    public sealed class RivalInstance
    {
        public required NetRivalInfo net;

        /// <summary>The deck has been fetched.</summary>
        public bool dirty;
        public List<NetCardInfo> rival_card_list = [];
        public NFormationType fmt;
        public byte fmt_lv;
    }

    public List<RivalInstance> m_SelectMatchList = [];

    public List<RivalInstance> SelectMatchList => m_SelectMatchList;

    /// <summary>The server's mark for a list of stand-ins, sent back with the start and the deck requests.</summary>
    public byte IsBot { get; set; }

    /// <summary>The opponent picked for the next league game; 0 lets the server match.</summary>
    public ulong TrySelectMatchSeq { get; set; }

    public void RecvSelectMatchList(List<NetRivalInfo>? infos)
    {
        ClearSelectMatchList();
        m_SelectMatchList.AddRange((infos ?? []).OfType<NetRivalInfo>().Select(info => new RivalInstance { net = info }));
    }

    public void ClearSelectMatchList() => m_SelectMatchList.Clear();

    public RivalInstance? FindRival(ulong userSeq) => m_SelectMatchList.Find(rival => rival.net.user_seq == userSeq);

    /// <summary>Buys a list of opponents to choose from, in this currency.</summary>
    public bool Request_PvpSelectMatch(WealthType weath)
    {
        NSession.Request(session => session.Process_PvpSelectMatch(weath));
        return true;
    }

    public bool Request_PvpManualMatching() => SendIfSession(session => session.Process_PvpManualMatching());

    public bool Request_PvpManualMatchingCancle() => SendIfSession(session => session.Process_PvpManualMatchingCancle());

    public bool Request_PvpManualGameAccept() => SendIfSession(session => session.Process_PvpManualGameAccept());

    /// <summary>Polls the live duel's pairing, at most every 5 s unless forced.</summary>
    public bool Request_PvpManualState(bool isForce)
    {
        if (!isForce && (NSession.TimeNow - m_ManualLastReqMatchingTime).TotalSeconds <= NConstants.PVP_MANUAL_STATE_REFRESH_TIME)
            return false;
        m_ManualLastReqMatchingTime = NSession.TimeNow;
        return SendIfSession(session => session.Process_PvpManualState());
    }

    /// <summary>Tells the duel's room that this side is ready.</summary>
    public void Request_RoomGameReady() => NetPvpManager.sm_Instance?.Send_RoomGameReady(ManualRoomKey);

    private static bool SendIfSession(Func<NSession, IEnumerator> request)
    {
        if (NSession.sm_Session is null)
            return false;
        NSession.Request(request);
        return true;
    }
}
