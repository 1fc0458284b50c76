/*
 * Fills a dialog that lists the requirements of a closed quest. Setting QuestInst on the dialog
 * empties both grids and rebuilds them from the quest's table row, with one line for each earlier
 * quest and one card for each required hero group. Requirements that are not met take
 * NUtil.UnmetColor. A line gets its data from the dialog but writes its own text when it starts.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>Tells what a closed quest waits for: the quests before it, and the heroes that must be in a troop.</summary>
public partial class NQuestConditionDlg : NGuiBase
{
    public required Template m_QuestDoneNeedPrefab;
    public required Template m_QuestCardNeedPrefab;

    /// <summary>Each grid's parent also holds its caption, and is hidden while the grid is empty.</summary>
    public required Grid m_GridQuest;
    public required Grid m_GridCard;

    private NQuestInstance? m_QuestInst;

    public NQuestInstance? QuestInst
    {
        get => m_QuestInst;
        set
        {
            m_QuestInst = value;
            UpdateQuestConditionDlg();
        }
    }

    public void ClearGridQuest() => NUtil.DestroyChildren(m_GridQuest.Node);

    public void ClearGridCard() => NUtil.DestroyChildren(m_GridCard.Node);

    public void UpdateQuestConditionDlg()
    {
        // Emptying comes before the check below, so a quest without a table row leaves no entries
        // of the previous one behind.
        ClearGridQuest();
        ClearGridCard();
        if (m_QuestInst?.QuestData is not { } quest)
            return;

        // The pattern fails for a null list as well as for an empty one, so either hides the grid
        // together with its caption.
        m_GridQuest.Node.Parent?.Active = quest.m_NeedQuestList is [_, ..];
        m_GridCard.Node.Parent?.Active = quest.m_NeedCardGroupList is [_, ..];
        foreach (var earlier in quest.m_NeedQuestList ?? [])
            AddQuest(quest.m_QuestPage, earlier);
        foreach (var group in quest.m_NeedCardGroupList ?? [])
            AddHero(group);
    }

    /// <summary>
    /// The earlier quest is looked up on the closed quest's own page. One that the store does not
    /// hold counts as not done.
    /// </summary>
    private void AddQuest(int page, int questIndex)
    {
        var line = TakeChild<NQuestDoneNeedGui>(m_GridQuest.Node, m_QuestDoneNeedPrefab);
        line.m_QuestData = NDataManager.sm_Instance?.FindQuestDataMap(questIndex);
        line.m_QuestDone = NQuestInven.sm_Instance?.FindQuestInst(page, questIndex) is { QuestDone: true };
    }

    private void AddHero(int group)
    {
        // A group without card data adds no card.
        if (NDataManager.sm_Instance?.FindCardData(group) is not { } hero)
            return;
        var card = TakeChild<NUpdateCardInstInfo>(m_GridCard.Node, m_QuestCardNeedPrefab);
        card.Card_Data = hero;
        if (!NQuestInstance.IsInATroop(group))
            card.SpIcon?.Color = NUtil.UnmetColor;
    }
}

/// <summary>A quest that must be done first, and whether it is.</summary>
public partial class NQuestDoneNeedGui : Component
{
    public required Label m_QuestName;
    public NQuestData? m_QuestData;
    public bool m_QuestDone;

    /// <summary>
    /// AddQuest fills the fields without calling this, so they must be set before OnStart runs.
    /// </summary>
    public void UpdateQuestDoneNeedGui()
    {
        if (m_QuestData is null)
            return;
        m_QuestName.Text = $"{m_QuestData.GetSubjectNS()} ({NUtil.Localize(m_QuestDone ? "Done" : "NotDone")})";
        m_QuestName.Color = m_QuestDone ? Color.White : NUtil.UnmetColor;
    }

    protected override void OnStart() => UpdateQuestDoneNeedGui();
}
