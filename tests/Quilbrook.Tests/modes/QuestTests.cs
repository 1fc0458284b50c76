/*
 * Covers the quest store, the conditions that open a quest, the quest dialogs and the record of
 * talk choices. Pages come either from the realm through Process_QuestPage or straight from
 * SetQuestPage, after which FindQuestInst supplies the instance that rules and dialogs work on.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tests;

public sealed class QuestTests : PlayerTest
{
    private static NQuestInven Quests => NQuestInven.sm_Instance!;

    [Fact]
    public void APageIsFetchedOnceButAgainAfterAFailure()
    {
        OnRealm(player => player.State<QuestLog>().Records[2] = new() { quest_index = 2, quest_done = true });
        RefuseNextCall();
        // The result says whether a request was sent: true at first, false while it is under way,
        // true again after the refusal, and false once the page is held.
        Assert.True(Quests.Process_QuestPage(1));
        Assert.False(Quests.Process_QuestPage(1));
        Settle();

        Assert.True(Quests.Process_QuestPage(1));
        Settle();
        Assert.False(Quests.Process_QuestPage(1));
        Assert.Equal([2], Enumerable.Range(1, 6).Where(Quests.IsQuestDone));
    }

    /// <summary>
    /// Quest 2 waits for quest 1, and quest 4 alone does not open quest 6. A quest already done
    /// counts as open even if its hero is missing, as the fifth case shows.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], true)]
    [InlineData(2, new int[0], false)]
    [InlineData(2, new[] { 1 }, true)]
    [InlineData(3, new[] { 1 }, false)] // Maribel is in no troop.
    [InlineData(3, new[] { 3 }, true)]
    [InlineData(6, new[] { 4 }, false)]
    public void AQuestOpensWithItsEarlierQuestsAndHeroes(int index, int[] done, bool isOpen)
    {
        Quests.SetQuestPage(1, [.. done.Select(quest => new NetQuestInfo { quest_index = quest, quest_done = true })]);
        var quest = Quests.FindQuestInst(index)!;

        Assert.Equal(isOpen, NQuestInstance.IsQuestOpen(quest, quest.QuestData));
    }

    [Fact]
    public void ConditionsAreLookedUpOnTheQuestsOwnPage()
    {
        // The rows are moved from page 1 to page 2, so a lookup tied to the first page would miss
        // the finished quest 4.
        NDataManager.sm_Instance!.GetQuestDataList(1).ForEach(row => row.m_QuestPage = 2);
        Quests.SetQuestPage(2, [new() { quest_index = 4, quest_done = true }]);

        Dialogs.Open<NQuestConditionDlg>("bundle/gui/quest/NQuestConditionDlg")!.QuestInst = Quests.FindQuestInst(6);
        StepFrames();

        Assert.Contains("Rematch at the Mill (done)", Texts);
        Assert.Contains("A Gap in the Wall (not done)", Texts);
    }

    [Fact]
    public void TheTroopThatIsPickedInTheDialogFights()
    {
        var dialog = Dialogs.Open<NQuestStartDlg>("bundle/gui/quest/NQuestStartDlg")!;
        StepFrames();

        // The toggles count from zero, so index 1 is the second troop.
        dialog.m_TogglesDeckSelect[1].Value = true;

        Assert.Equal(NTroopsNo.TroopsNo_2, NCardManager.SelectedTroop);
    }

    [Fact]
    public void TheRecordKeepsTheLastChoiceOfAStepAndTheLocalListAll()
    {
        var quest = new NQuestInstance(NDataManager.sm_Instance!.FindQuestDataMap(1));
        foreach (var slot in (int[])[1, 2])
        {
            // Both passes share 7 and 3 and differ only in the slot. The record therefore ends
            // with slot 2 alone, while the local list holds both and, asked without a slot,
            // returns the first one added.
            quest.AddQuestSelectElement(7, 3, slot);
            quest.AddLocalTalk(7, 3, slot);
        }

        Assert.Equal(2, Assert.Single(quest.BaseInfo.quest_select_list!).talk_index);
        Assert.Equal(1, quest.FindLocalTalk(7, 3)?.talk_index);
        Assert.NotNull(quest.FindLocalTalk(7, 3, 2));
    }
}
