using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The candidates of the choose-one ticket that the post store holds open.</summary>
internal static class PostChoices
{
    public static NPostInstance? Ticket => NPostInven.sm_Instance?.m_PostInstanace;

    /// <summary>Every hero or item that the ticket's chance table names, once each and in table order.</summary>
    public static IEnumerable<NChanceTableDataInfo> Candidates()
    {
        if (Ticket?.PostItemData is not { } ticket || NDataManager.sm_Instance?.FindChanceTable(ticket.m_ChanceId) is not { } odds)
            return [];
        return odds.Outcomes.DistinctBy(outcome => outcome.m_DataID);
    }

    /// <summary>Confirms the pick with the server; the reply closes the dialogs.</summary>
    public static void Take()
    {
        if (NPostInven.sm_Instance is { m_PostInstanace: { } post, m_SelectIdx: var pick })
            NSession.Request(session => session.Process_PostTakelottery(post, pick, chiose: true));
    }
}
