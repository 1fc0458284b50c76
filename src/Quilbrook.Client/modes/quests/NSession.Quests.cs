/*
 * Exchanges quest pages, stage starts, stage results and dialogue choices with the server. Each
 * method is a coroutine that sends one packet and applies the reply to the quest store, the map or
 * the battle through IQuestTargets, IBattleTargets and BattleReport. A stage start must be
 * answered before its clear is reported, since the reply brings the game key that the report sends
 * back.
 */
using Quilbrook.Battle;
using Quilbrook.Modes;

namespace Quilbrook.Net;

public partial class NSession
{
    /// <summary>
    /// On failure the page is taken out of the set of requested pages; otherwise NQuestInven would
    /// refuse to ask for it again.
    /// </summary>
    public IEnumerator Process_QuestPage(int questPage) =>
        Send(
            new WebPacket.QuestPage { SendPacket = { quest_page = questPage } },
            reply =>
            {
                var targets = IQuestTargets.Now;
                // The store comes first: InitQuest asks it for the page again, and finding the
                // page there is what stops a second request.
                targets.Quests.SetQuestPage(questPage, reply.quest_info_list);
                targets.QuestMap?.InitQuest(questPage);
                // InitQuest returns early for a page that is already on show, so this call is what
                // gives its markers the new instances.
                targets.QuestMap?.UpdateQuestState();
            },
            failed: () => IQuestTargets.Now.Quests.ForgetRequest(questPage)
        );

    /// <summary>
    /// Without a quest in the attempt, index and page go out as 0.
    /// </summary>
    public IEnumerator Process_QuestStageStart() =>
        Send(
            new WebPacket.QuestStageStart
            {
                SendPacket =
                {
                    quest_index = BattleReport.Attempt.m_TryQuestData?.m_QuestIndex ?? 0,
                    quest_page = BattleReport.Attempt.m_TryQuestData?.m_QuestPage ?? 0,
                    select_troops_no = NCardManager.SelectedTroop,
                },
            },
            reply =>
            {
                BattleReport.ApplyCrystals(reply.CrystalCount);
                // Kept for the later packets of this attempt, which send it back.
                BattleReport.Attempt.m_GameKey = reply.game_key;
                IBattleTargets.Now.Stage.OnProcess_QuestStageStart();
            }
        );

    /// <param name="waitTime">Unlike in the other modes, it passes before the report goes out.</param>
    /// <param name="selectReward">The reward that the player has picked, or -1.</param>
    public IEnumerator Process_QuestStageClear(float waitTime, NGameResult gameResult, int selectReward)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);

        // The local copy lets the reply tell a win from a loss after Result has been cleared.
        var won = BattleReport.Result.m_Success = gameResult == NGameResult.CLEAR;
        var call = new WebPacket.QuestStageClear();
        var report = call.SendPacket;
        (report.game_key, report.success, report.sel_reward_index) = (
            BattleReport.Attempt.m_GameKey,
            Convert.ToByte(won),
            (sbyte)selectReward
        );
        // Only a win with a deck fills the list of surviving units. The reply handler reuses the
        // list that was sent, or an empty one.
        if (won && IBattleTargets.Now.Deck is { } side)
            report.lives_deck = BattleReport.SplitUnits(side).Standing;

        yield return Send(
            call,
            reply =>
            {
                BattleReport.Result.Clear();
                if (won)
                    ApplyQuestWin(reply.game_result, report.lives_deck ?? [], selectReward);
                // The state changes last, when a win's results are already applied.
                IBattleTargets.Now.Battle?.SetGameState(won ? NGameState.NGameState_GameReward : NGameState.NGameState_GameFail);
            }
        );
    }

    /// <summary>Keeps a choice of a quest's dialogue on the server. No screen sends it.</summary>
    public IEnumerator Process_QuestTalkSelect(int questIndex, int cutSceneId, int talkStep, int talkSlot) =>
        Send(
            new WebPacket.QuestTalkSelect
            {
                SendPacket =
                {
                    game_key = BattleReport.Attempt.m_GameKey,
                    quest_index = questIndex,
                    quest_talk_cut = cutSceneId,
                    quest_talk_step = talkStep,
                    quest_talk_slot = talkSlot,
                },
            },
            _ => IQuestTargets.Now.Quests.FindQuestInst(questIndex)?.AddQuestSelectElement(cutSceneId, talkStep, talkSlot)
        );

    private static void ApplyQuestWin(NetGameResultInfo? result, List<ulong> standing, int selectReward)
    {
        BattleReport.ApplyResult(result);
        BattleReport.RememberStanding(standing);
        var quests = IQuestTargets.Now.Quests;
        if (BattleReport.Attempt.m_TryQuestData is { } row && quests.FindQuestInst(row.m_QuestIndex) is { } quest)
        {
            // QuestDone is a reference into the server's record, so this changes the record
            // itself. It must come before UpdateQuestCondition, which works out the page's locks
            // from these flags: a quest that waited only for this one then unlocks.
            quest.QuestDone = true;
            // With -1, no reward was picked and the recorded index stays.
            if (selectReward >= 0)
                quest.BaseInfo.selecte_reward_index = selectReward;
            quests.UpdateQuestCondition(row.m_QuestPage);
        }
        IBattleTargets.Now.Stage.ProcWaveLevelUp();
    }
}
