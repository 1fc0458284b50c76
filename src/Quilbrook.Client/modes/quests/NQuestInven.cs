using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The quests of every page that the player has opened. Each page is fetched once.</summary>
public partial class NQuestInven : Component, IAccountStore
{
    private readonly Dictionary<int, List<NQuestInstance>> m_QuestInstMap = [];

    /// <summary>The pages that have been asked for.</summary>
    private readonly HashSet<int> m_Dirty_QuestPage = [];

    public static NQuestInven? sm_Instance => Current<NQuestInven>.Instance;

    public void Clear()
    {
        m_QuestInstMap.Clear();
        m_Dirty_QuestPage.Clear();
    }

    /// <summary>True when a request has gone out.</summary>
    public bool Process_QuestPage(int questPage)
    {
        if (ExistQuestPage(questPage) || !m_Dirty_QuestPage.Add(questPage))
            return false;
        NSession.Request(session => session.Process_QuestPage(questPage));
        return true;
    }

    /// <summary>Has the next visit to the page ask the server again.</summary>
    public void ForgetRequest(int questPage) => m_Dirty_QuestPage.Remove(questPage);

    public bool ExistQuestPage(int pageIdx) => m_QuestInstMap.ContainsKey(pageIdx);

    /// <summary>Builds a page anew: the quests that the server knows, then its other rows as not done.</summary>
    public void SetQuestPage(int questPage, List<NetQuestInfo>? questList)
    {
        List<NetQuestInfo> known = [.. questList?.OfType<NetQuestInfo>() ?? []];
        var untouched = (NDataManager.sm_Instance?.GetQuestDataList(questPage) ?? [])
            .ExceptBy(known.Select(record => record.quest_index), row => row.m_QuestIndex)
            .Select(row => new NetQuestInfo { quest_index = row.m_QuestIndex });
        m_QuestInstMap[questPage] = [.. known.Concat(untouched).Select(record => new NQuestInstance(record))];
        UpdateQuestCondition(questPage);
    }

    public void UpdateQuestCondition(int questPage) =>
        m_QuestInstMap.GetValueOrDefault(questPage)?.ForEach(quest => quest.ComputeQuestLock());

    public void AddQuestInst(int questPage, NQuestInstance questInst)
    {
        m_QuestInstMap.TryAdd(questPage, []);
        if (!m_QuestInstMap[questPage].Exists(quest => quest.QuestIndex == questInst.QuestIndex))
            m_QuestInstMap[questPage].Add(questInst);
    }

    public NQuestInstance? FindQuestInst(int questpage, int questDataIndex) =>
        m_QuestInstMap.GetValueOrDefault(questpage)?.Find(quest => quest.BaseInfo.quest_index == questDataIndex);

    public NQuestInstance? FindQuestInst(int questDataIndex) =>
        m_QuestInstMap.Values.SelectMany(page => page).FirstOrDefault(quest => quest.BaseInfo.quest_index == questDataIndex);

    public bool IsQuestDone(int questDataIndex) => FindQuestInst(questDataIndex) is { QuestDone: true };

    /// <summary>The answer that the player chose at a step of a quest's cut scene, or -1.</summary>
    public int GetQuestTalkId(int questDataIndex, int cutSceneId, int cutStep) =>
        FindQuestInst(questDataIndex)?.FindQuestSelectElement(cutSceneId, cutStep)?.talk_index ?? -1;
}
