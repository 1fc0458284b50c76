using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NGameMode;
using static Quilbrook.User.NPolicyLockContent;

namespace Quilbrook.Battle;

// Which buttons each mode offers and how they are captioned, the adventure's hint of a star reward, and the visit to the
// opponent of a duel.
public partial class NGameResultButtonContainer
{
    /// <summary>The badge for star rewards is a hint for beginners, who have not reached this stage.</summary>
    private const int FirstStageWithoutHint = 11;

    private bool HasStarRewardHint =>
        m_CurrentStageData is null or { m_GameMode: Adventure }
        && (NUserInstance.sm_Instance?.GetStageDepth(NStageDepth.Adventure) ?? 0) < FirstStageWithoutHint
        && NAdventureInven.sm_Instance is { } adventure
        && HasFirstStarRewardToTake(adventure);

    /// <summary>
    /// Whether a star reward of the first chapter's easy map waits, asked step by step in a plain loop, where the query over the
    /// range of steps compiled its iterator on the main thread in the frame that showed a battle's result buttons.
    /// </summary>
    private static bool HasFirstStarRewardToTake(NAdventureInven adventure)
    {
        for (var step = 1; step <= NConstantsCS.AdventureDefine.STAR_REWARD_DIVISION_FACTOR; step++)
            if (adventure.GetRewardState(1, NLevelOfDifficulty.Easy, step, out _) == NAdventureInven.RewardState.PossibleTake)
                return true;
        return false;
    }

    private NStageData? FollowingStage => NDataManager.sm_Instance?.FindStageData(m_CurrentStageIndex + 1);

    private static NWorldData? WorldOf(NStageData stage) => NDataManager.sm_Instance?.FindWorldDataMap((int)stage.m_World);

    private static bool IsEventOn(NEventType type) => BattleEvents.Enabled(type) is not null;

    private static string? HomeCaptionOf(NGameMode mode) =>
        mode switch
        {
            Adventure => "Label_InGame_To_World",
            Infinity or Dragon => "Label_InGame_To_Tower",
            NGameMode.DeathTemple => "Label_InGame_To_DeathTemple",
            Challenge or PvPManual => "Label_InGame_To_Challenge",
            DailyDungeon => "Label_InGame_To_Day",
            Raid or Event_Raid => "Label_InGame_To_Raid",
            PvPFriend => "Label_InGame_To_Friend",
            NGameMode.RoadTrial => "Label_InGame_To_RoadTrial",
            NGameMode.Arena => "Label_InGame_To_Arena",
            NGameMode.Babel => "Label_InGame_To_Babel",
            _ => null,
        };

    private ResultOffer OfferOf(NGameMode mode, bool won)
    {
        var home = new ResultOffer(HomeCaptionOf(mode));
        var tower = new ResultOffer("Label_Exit") { PowerUp = !won, NextCaption = "Label_Next_Floor" };
        var bossLives = NStageInstance.sm_Instance is { ResultGameData.Raid_BossHp: not 0 };
        return mode switch
        {
            Adventure when NUserInstance.sm_Instance?.IsForceTutorial() == true => home with { World = false },
            Adventure => home with { PowerUp = !won, Repeat = true, Next = won && LeadsOn(m_CurrentStageData) },
            CrystalDungeon => new("Label_InGame_To_World"),
            Infinity => tower with { Next = HasFloorAbove((InfiTower_Excess_10, 10)) },
            Dragon => tower with { Next = HasFloorAbove((DragonTower_Over_6, 5), (DragonTower_Excess_10, 10)) },
            NGameMode.Babel => tower with { Next = NBabelInven.sm_Instance is null or { IsAllClear: false, TryStageData: not null } },
            GuildWar => home with { PowerUp = true, Repeat = true },
            NGameMode.DeathTemple or DailyDungeon => home with { PowerUp = !won },
            Challenge => home with { PowerUp = !won, Repeat = won, Visit = true },
            PvPFriend => home with { PowerUp = !won, Repeat = won, Visit = true, World = false },
            PvPManual => new("Label_BattleMenu_Dual") { PowerUp = !won, Visit = true },
            NGameMode.Arena => home with { Visit = true },
            Raid => home with { PowerUp = bossLives, Repeat = bossLives },
            Event_Raid => home with { Repeat = IsEventOn(NEventType.Raid) },
            Event_AdvCollect => home with { Repeat = IsEventOn(NEventType.Collection), World = false },
            Story => new("Label_InGame_To_Story") { Lobby = false },
            // The next gate keeps the bar's own caption of its Next.
            NGameMode.RoadTrial => home with { PowerUp = !won, Next = NRoadTrialInven.sm_Instance is { EnableNextStageData: true } },
            // The other modes keep the buttons as the bar lays them out, its way back to the mode too.
            _ => home,
        };

        static bool LeadsOn(NStageData? stage) => stage is null || (!stage.CheckEpic() && WorldOf(stage) is not { m_LockWorkd: true });
    }

    /// <param name="limits">The locks that close a tower, each with the top floor that it leaves open.</param>
    private bool HasFloorAbove(params (NPolicyLockContent Lock, int TopFloor)[] limits) =>
        FollowingStage is not null
        && !limits.Any(limit => m_CurrentStageData?.m_Slot >= limit.TopFloor && NUserInstance.IsLockContent(limit.Lock));

    public void ChangeToVisit()
    {
        RepeatPlay.Stop();
        var duel = NChallengeInven.sm_Instance?.m_PvpEnemyInfo;
        var (opponent, wayBack, troop) = BattleStatus.Mode switch
        {
            NGameMode.Challenge => (duel, SceneStage_Challenge, TroopType.Troop_Pvp),
            NGameMode.PvPFriend => (duel, SceneStage_Friend, TroopType.Troop_Pvp),
            NGameMode.PvPManual => (duel, SceneStage_ChallengeManual, TroopType.Troop_Pvp),
            NGameMode.Arena => (NArenaInven.sm_Instance?.m_PvpEnemyInfo, SceneStage_Arena, TroopType.Troop_Arena),
            _ => default,
        };
        if (opponent is null || NSession.sm_Session is not { } session)
            return;
        if (opponent.m_Seq == 0)
        {
            NOkMessageBox.Notify("ERROR_VISIT_BOT_CANT_VISIT");
            return;
        }
        session.CurrentStage = wayBack;
        session.PushSceneStage(wayBack);
        NSession.Request(_ => session.Process_Visit(opponent.m_Seq, opponent.m_NickName, troop));
    }
}
