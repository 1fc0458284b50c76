using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.User;

namespace Quilbrook.Battle;

// The modes' part of the teams' gauge: which side is the player's in a live duel, and the points, names and leaders of
// the player and the opponent, as the league, the arena and the guild war keep them.
public partial class NChallengeTeamHpGui
{
    private bool IsPlayers =>
        (m_TeamFlag == NTeamFlag.User) == (!BattleStatus.IsLiveDuel || NChallengeInven.sm_Instance?.m_PvpTeamFlag == PvpTeamFlag.Blue);

    private static Header Player()
    {
        var league = NChallengeInven.sm_Instance;
        var record = BattleStatus.Mode switch
        {
            NGameMode.GuildWar => league?.m_PvpInfo,
            { IsDuel: true } => league?.CurrentInfo,
            _ => null,
        };
        return new(
            record?.m_PvpPoint.ToString(),
            NUserInstance.sm_Instance?.m_NickName,
            NUserInstance.sm_Instance?.MasterCardInst?.CardData
        );
    }

    private static Header Opponent() =>
        BattleStatus.Mode switch
        {
            NGameMode.GuildWar => Gate(Rival(NChallengeInven.sm_Instance?.m_PvpEnemyInfo) with { Leader = null }),
            NGameMode.Arena => Rival(NArenaInven.sm_Instance?.m_PvpEnemyInfo) with { Points = null },
            { IsDuel: true } => Rival(NChallengeInven.sm_Instance?.m_PvpEnemyInfo),
            _ => default,
        };

    private static Header Rival(NPvpEnemyInfo? rival) =>
        new(rival?.m_PvpPoint.ToString(), rival?.m_NickName, rival?.m_MasterCardInst?.CardData);
}
