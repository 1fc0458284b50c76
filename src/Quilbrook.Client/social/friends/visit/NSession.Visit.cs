using Quilbrook.App;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Net;

// Visiting another player's lobby, from the friends, a ranking, a guild or a player's card.
public partial class NSession
{
    /// <summary>Opens the lobby of another player, showing the first deck of that troop type.</summary>
    public IEnumerator Process_Visit(ulong userSeq, string? nickname, TroopType troopType) =>
        Send(
            new WebPacket.Visit
            {
                SendPacket =
                {
                    user_seq = NEncoder.ULongToStr(userSeq),
                    nickname = nickname,
                    troop_type = troopType,
                },
            },
            reply =>
            {
                var targets = IFriendTargets.Now;
                targets.Visit.m_From = NVisitInven.VisitFrom.Visit;
                targets.Visit.UpdateVisitInfo(reply, troopType);
                // The screen that the visit leaves comes back to the player visited.
                if (targets.FriendScreen is not null)
                    targets.MarkFriendReturn(userSeq);
                if (IUserTargets.Now.LeagueScreen is not null)
                    targets.MarkLeagueReturn(userSeq);

                (m_ToSubSceneStage, m_SessionAction) = (NSceneStage.SceneStage_Lobby, NSessionAction.SessionAction_Visit);
                Load(NSceneStage.SceneStage_LobbyLoading);
            },
            ReportToConsole
        );
}
