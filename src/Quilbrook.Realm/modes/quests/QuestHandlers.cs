/*
 * Keeps each player's quest records and runs the quest battles. Start checks what a quest
 * requires, notes it as the current one and opens its stage; Choose stores talk choices while that
 * battle is open; Clear reports the result and pays the rewards. Clear and Choose both work on
 * QuestLog.Current and its record, so Start has to come before either, and starting another quest
 * redirects them to it.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The quests that the player has begun, as their wire records.</summary>
public sealed class QuestLog : PlayerState
{
    /// <summary>
    /// Keyed by quest index. A record is added when the quest is first started, so its presence
    /// does not mean the quest is done.
    /// </summary>
    public Dictionary<int, NetQuestInfo> Records = [];

    /// <summary>The quest of the battle that was started last.</summary>
    public int Current;

    public bool IsDone(int quest) => Records.GetValueOrDefault(quest) is { quest_done: true };
}

public static class QuestHandlers
{
    /// <summary>
    /// Lists only quests the player has started; a record whose quest is not in the tables matches
    /// no page and is left out.
    /// </summary>
    public static QuestPage.Response Page(Player player, QuestPage.Request request) =>
        new()
        {
            quest_info_list =
            [
                .. player
                    .State<QuestLog>()
                    .Records.Values.Where(record => Tables.FindQuestDataMap(record.quest_index)?.m_QuestPage == request.quest_page),
            ],
        };

    [StartsBattle]
    public static QuestStageStart.Response Start(Player player, QuestStageStart.Request request)
    {
        var log = player.State<QuestLog>();
        var quest = Require(Tables.FindQuestDataMap(request.quest_index), ERROR_QUEST_STAGE_START_QUEST_XML_DATA);
        var stage = Require(quest.m_StageData, ERROR_QUEST_STAGE_START_QUEST_XML_DATA);
        // A quest already done can be replayed without meeting its requirements again.
        if (!log.IsDone(quest.m_QuestIndex))
        {
            // A missing list counts as empty and so demands nothing.
            Require((quest.m_NeedQuestList ?? []).All(log.IsDone), ERROR_QUEST_STAGE_START_QUEST_NEED_QUEST);
            Require((quest.m_NeedCardGroupList ?? []).All(group => IsInATroop(player, group)), ERROR_QUEST_STAGE_START_QUEST_NEED_CARD);
        }
        log.Current = quest.m_QuestIndex;
        // TryAdd leaves an existing record as it is, so a replay keeps the done mark and the
        // earlier choices.
        log.Records.TryAdd(log.Current, new() { quest_index = log.Current });
        // The members are filled in the order written, so the crystal figures are read after the
        // battle has been opened.
        return new()
        {
            game_key = StageBattles.Open(player, stage, (int)request.select_troops_no),
            drop_reward_info = StageBattles.Announce(player),
            trap_drop_reward_info = StageBattles.Announce(player, NRewardWay.EpicDrop),
            CrystalCount = (int)player.Wallet[WealthType.Crystal],
            CrystalLastUpdate = player.Wallet.RefilledAt(WealthType.Crystal),
        };
    }

    /// <summary>The report names no stage, and does not tell leaving from losing.</summary>
    public static QuestStageClear.Response Clear(Player player, QuestStageClear.Request request)
    {
        var log = player.State<QuestLog>();
        var quest = Require(Tables.FindQuestDataMap(log.Current), ERROR_QUEST_STAGE_CLEAR_QUEST_XML_DATA);
        // The stage is taken from the current quest, and any success value other than 1 counts as
        // a failure.
        var report = new NetGameResult
        {
            gameKey = request.game_key,
            stageIndex = quest.m_StageData?.m_StageIndex ?? 0,
            result = request.success == 1 ? NGameResult.CLEAR : NGameResult.FAIL,
        };
        return StageBattles.Report<QuestStageClear.Response>(player, report, NGameMode.Quest, Settle);

        QuestStageClear.Response Settle(Attempt attempt, NStageData stage)
        {
            var record = log.Records[log.Current];
            // Read before quest_done is set below, since both the payment and the selectable
            // reward depend on it.
            var isFirst = !record.quest_done;
            var result = StageBattles.Pay(player, attempt, stage, isFirst);
            // The chosen reward is given on the first clear only. An index outside the list, or an
            // entry without item data, matches nothing: the clear still counts, but no choice is
            // recorded.
            if (isFirst && quest.m_SelectRewardList?.ElementAtOrDefault(request.sel_reward_index) is { m_ItemData: { } item } picked)
            {
                record.selecte_reward_index = request.sel_reward_index;
                result.reward_data_list?.AddRange(player.Grant(Prize.Item(item.m_ItemIndex, picked.m_Count, NRewardWay.QuestSelect)));
            }
            record.quest_done = true;
            return new() { game_result = result, isFirst = isFirst };
        }
    }

    public static void Choose(Player player, QuestTalkSelect.Request request)
    {
        var log = player.State<QuestLog>();
        player.Battles.Get(request.game_key, NGameMode.Quest);
        Require(request.quest_index == log.Current, ERROR_QUEST_TALK_QUEST_INDEX);
        var choices = log.Records[log.Current].quest_select_list ??= [];
        // One choice is kept for each scene and step: answering scene 1, step 2 with slot 0 and
        // then with slot 1 leaves only slot 1.
        choices.RemoveAll(choice => (choice.talk_scene, choice.talk_step) == (request.quest_talk_cut, request.quest_talk_step));
        choices.Add(
            new()
            {
                talk_scene = request.quest_talk_cut,
                talk_step = request.quest_talk_step,
                talk_index = request.quest_talk_slot,
            }
        );
    }

    /// <summary>As the client sees it: a deck of any mode counts.</summary>
    private static bool IsInATroop(Player player, int cardGroup) =>
        player.Heroes.All.Any(hero =>
            Tables.FindCardData(hero.card_index)?.m_CardGroup == cardGroup
            && Enum.GetValues<TroopType>().Any(type => hero.GetDeckSlotPos(type) > 0)
        );
}
