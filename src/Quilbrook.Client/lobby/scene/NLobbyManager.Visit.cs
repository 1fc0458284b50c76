using Quilbrook.Net;
using Quilbrook.Social;

namespace Quilbrook.Lobby;

public partial class NLobbyManager
{
    /// <summary>Stands the visited player's deck in the lobby.</summary>
    public void SpawnMainDeckForVisit(int deck) => ShowDeck(VisitDeck(deck));

    protected static StoodDeck VisitDeck(int deck) =>
        new(NVisitInven.sm_Instance?.m_TroopDic, NVisitInven.sm_Instance?.m_TroopType ?? TroopType.Troop_Base, deck);
}
