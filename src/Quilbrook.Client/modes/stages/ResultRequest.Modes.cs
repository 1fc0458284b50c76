/*
 * Maps a game mode to the session routine that reports the battle's end, and to the packet types
 * that belong to that report. RequestOf and CallsOf are parallel tables over the same modes, so a
 * mode added to one needs its arm in the other. RequestOf hands the routine back for its caller to
 * run, and a mode that neither table knows gives null and an empty array.
 */
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The modes' part of reporting a battle's end: each mode's result request, with what it reports.
internal static partial class ResultRequest
{
    /// <summary>A won quest's reward is still to be picked when its clear is reported.</summary>
    private const int RewardNotChosen = -1;

    /// <summary>
    /// Damage, points, wave and play time are read as this is called, not when the routine runs
    /// later, so the battle's state must still be in place.
    /// </summary>
    private static partial IEnumerator? RequestOf(NGameManager battle, NSession session, NGameResult result, float wait)
    {
        var won = result == NGameResult.CLEAR;
        var left = result == NGameResult.EXIT;
        // The modes against other players report WIN or LOSE in place of CLEAR: EXIT stays as it
        // is, CLEAR becomes WIN, and whatever else there is becomes LOSE.
        var versus =
            left ? result
            : won ? NGameResult.WIN
            : NGameResult.LOSE;
        // The position of wait differs between these calls, so check it when adding one. A quest
        // that was not won sends 0 as its reward, and leaving a guild war sends 0 damage whatever
        // was dealt. Raids are matched by IsRaid, not by name, so one arm serves every raid mode
        // not named above it.
        return battle.GetGameMode() switch
        {
            NGameMode.Adventure => session.Process_AdventureClear(wait, result),
            NGameMode.CrystalDungeon => session.Process_AdventureDungeonClear(wait, result),
            NGameMode.Infinity or NGameMode.Dragon => session.Process_InfinityClear(wait, result),
            NGameMode.DailyDungeon => session.Process_DailyDungeonClear(wait, result),
            NGameMode.Event => session.Process_EventClear(wait, result),
            NGameMode.Event_AdvCollect => session.Process_EventCollectionClear(wait, result),
            NGameMode.Story => session.Process_StoryClear(wait, result),
            NGameMode.RoadTrial => session.Process_RoadTrialClearGame(wait, result),
            NGameMode.Babel => session.Process_BabelTowerClear(wait, result),
            NGameMode.Quest => session.Process_QuestStageClear(wait, result, won ? RewardNotChosen : 0),
            NGameMode.Invade => session.Process_InvadeClear(wait, NInvadeInven.GetInvadeProgress(won), result),
            NGameMode.GuildWar => session.Process_GuildWarClearGame(wait, left ? 0 : BattleGuild.TotalGateDamage(), result),
            NGameMode.DeathTemple => session.Process_SurvivalClear(
                NSurvivalInven.GetTotalSurvivalPoint(),
                wait,
                NEnemyManager.CurrentWave,
                battle.GetPlayTime(),
                result
            ),
            NGameMode.Challenge => session.Process_PvpClearGame(versus, wait),
            NGameMode.Arena => session.Process_ArenaClearGame(versus, wait),
            NGameMode.PvPManual => session.Process_PvpManualGameEnd(versus, wait),
            { IsRaid: true } => session.Process_RaidGameClear(wait, NEnemyManager.sm_Instance?.DeckTotalDamage ?? 0, result),
            _ => null,
        };
    }

    /// <summary>
    /// Adventure has two packets, one for a wave and one for the whole stage. Infinity and Dragon
    /// share theirs, as they share a request. The empty array lets a caller loop without a null
    /// check.
    /// </summary>
    private static partial Type[] CallsOf(NGameMode mode) =>
        mode switch
        {
            NGameMode.Adventure => [typeof(WebPacket.AdventureWaveClear), typeof(WebPacket.AdventureClear)],
            NGameMode.CrystalDungeon => [typeof(WebPacket.AdventureDungeonClear)],
            NGameMode.Infinity or NGameMode.Dragon => [typeof(WebPacket.InfinityTowerClearGame)],
            NGameMode.DailyDungeon => [typeof(WebPacket.DailyDungeonClear)],
            NGameMode.Event => [typeof(WebPacket.EventStageClear)],
            NGameMode.Event_AdvCollect => [typeof(WebPacket.EventCollectionClear)],
            NGameMode.Story => [typeof(WebPacket.AdventureStoryClear)],
            NGameMode.RoadTrial => [typeof(WebPacket.RoadTrialClearGame)],
            NGameMode.Babel => [typeof(WebPacket.BabelTowerClear)],
            NGameMode.Quest => [typeof(WebPacket.QuestStageClear)],
            NGameMode.Invade => [typeof(WebPacket.InvadeClear)],
            NGameMode.GuildWar => [typeof(WebPacket.GuildWarClearGame)],
            NGameMode.DeathTemple => [typeof(WebPacket.DeathTemplelClearGame)],
            NGameMode.Challenge => [typeof(WebPacket.PvpClearGame)],
            NGameMode.Arena => [typeof(WebPacket.ArenaClearGame)],
            NGameMode.PvPManual => [typeof(WebPacket.PvpManualGameEnd)],
            { IsRaid: true } => [typeof(WebPacket.RaidGameClear)],
            _ => [],
        };
}
