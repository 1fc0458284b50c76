using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>One quest of the player: the server's record and its table row.</summary>
public partial class NQuestInstance
{
    public readonly NetQuestInfo BaseInfo;
    public readonly NQuestData? QuestData;

    /// <summary>Choices in the quest's talks that the server is not told of.</summary>
    private readonly List<NetQuestSelectElement> m_LocalTalkList = [];
    private bool m_QuestLock = true;

    public NQuestInstance()
        : this(new NetQuestInfo()) { }

    public NQuestInstance(NQuestData? row) => (BaseInfo, QuestData) = (new(), row);

    public NQuestInstance(NetQuestInfo record)
    {
        (BaseInfo, QuestData) = (record, NDataManager.sm_Instance?.FindQuestDataMap(record.quest_index));
        if (QuestData is null)
            Log.Info($"NQuestInstance::QuestData cant find::QuestIndex:: {record.quest_index}");
    }

    public int QuestIndex => QuestData?.m_QuestIndex ?? 0;
    public ref bool QuestDone => ref BaseInfo.quest_done;
    public bool QuestLock => m_QuestLock;

    /// <summary>Whether a quest may be started now. One that is done stays open.</summary>
    public static bool IsQuestOpen(NQuestInstance? questInst, NQuestData? questData) =>
        questInst is { QuestDone: true } || questData is null || AreMet(questData, questData.m_NeedQuestList);

    /// <summary>Whether a hero of that card group stands in one of the three troops.</summary>
    public static bool IsInATroop(int cardGroup) =>
        NCardTroopInven.sm_Instance?.m_TroopDic is { } troops
        && Enumerable.Range((int)NTroopsNo.TroopsNo_1, 3).Any(troop => troops.ExistCardGroup((NTroopsNo)troop, cardGroup));

    public void ComputeQuestLock() =>
        m_QuestLock = QuestData is null || !AreMet(QuestData, QuestData.m_NeedQuestList?.Where(quest => quest > 0));

    public bool QuestTry() => false;

    public NetQuestSelectElement? FindQuestSelectElement(int cutSceneId, int saveTalkId) =>
        BaseInfo.quest_select_list?.Find(choice => (choice.talk_scene, choice.talk_step) == (cutSceneId, saveTalkId));

    /// <summary>The record keeps the last choice of each step.</summary>
    public void AddQuestSelectElement(int cutSceneId, int talkStep, int talkSlot)
    {
        if (FindQuestSelectElement(cutSceneId, talkStep) is { } earlier)
            earlier.talk_index = talkSlot;
        else
            (BaseInfo.quest_select_list ??= []).Add(Choice(cutSceneId, talkStep, talkSlot));
    }

    /// <summary>The local list keeps every different choice of a step.</summary>
    public void AddLocalTalk(int cutSceneId, int cutStep, int talkSlot)
    {
        if (FindLocalTalk(cutSceneId, cutStep, talkSlot) is null)
            m_LocalTalkList.Add(Choice(cutSceneId, cutStep, talkSlot));
    }

    public NetQuestSelectElement? FindLocalTalk(int sceneId, int talkStep, int? talkSlot = null) =>
        m_LocalTalkList.Find(choice =>
            (choice.talk_scene, choice.talk_step, choice.talk_index) == (sceneId, talkStep, talkSlot ?? choice.talk_index)
        );

    private static bool AreMet(NQuestData row, IEnumerable<int>? earlierQuests) =>
        (earlierQuests ?? []).All(quest => NQuestInven.sm_Instance?.FindQuestInst(row.m_QuestPage, quest) is { QuestDone: true })
        && (row.m_NeedCardGroupList ?? []).All(IsInATroop);

    private static NetQuestSelectElement Choice(int scene, int step, int slot) =>
        new()
        {
            talk_scene = scene,
            talk_step = step,
            talk_index = slot,
        };
}
