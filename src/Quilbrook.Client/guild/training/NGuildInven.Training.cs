/*
 * Keeps the training records of the player's heroes and answers from them which hero trains, how
 * many slots are left and whether a training has run its time. The list is null until it is
 * assigned, and InfoClear sets it back to null. The number of slots follows the training
 * laboratory's level, and the figures by level pass straight on to GuildTrainingRules.
 */
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

// The player's heroes in the guild's training; its slots, what it pays and what it costs are in GuildTrainingRules.
public partial class NGuildInven
{
    public List<NetGuildTrainingInfo>? m_TrainingInfoList;

    public List<NetGuildTrainingInfo>? TrainingInfoList
    {
        get => m_TrainingInfoList;
        set => m_TrainingInfoList = value;
    }

    public NetGuildTrainingInfo? FindGuildTraininfo(ulong hero) => m_TrainingInfoList?.Find(entry => entry.cardSeq == hero);

    public void RemoveGuildTraininfo(ulong hero) => m_TrainingInfoList?.RemoveAll(entry => entry.cardSeq == hero);

    private int TrainingSlots => GetLabAbility_Training_TrainMemberCnt(FindGuildLabinfo(NGuildLaboratory.Training)?.labLevel ?? 0);

    /// <summary>
    /// Without a list the answer is false, while GetGuildTrainSlotCount then counts every slot as
    /// left.
    /// </summary>
    public bool IsEmptyGuildTrainSlot() => m_TrainingInfoList is { } list && list.Count < TrainingSlots;

    public int GetGuildTrainSlotCount() => TrainingSlots - (m_TrainingInfoList?.Count ?? 0);

    /// <summary>Marks that one of the player's heroes has trained as far as it can.</summary>
    public void Update_NewTraining()
    {
        var now = NSession.TimeNow;
        var heroes = NCardTroopInven.sm_Instance?.m_TroopDic;
        // The time runs from the entry date, so it must be the full duration, with nothing taken
        // off for experience already earned: entered at 12:00 with 60 minutes needed, the mark is
        // set from 13:00. Records whose hero is not found are skipped.
        m_NewTraining =
            m_TrainingInfoList?.Exists(entry =>
                heroes?.FindCardInst(entry.cardSeq) is { } hero
                && now >= entry.trainingEnterDate.AddMinutes(hero.MaxLevelTrainingTime(false))
            )
            ?? false;
    }

    public uint GetTraingNeedFlag(int level, int grade) => GetLabAbility_Training_NeedFlag(level, grade);

    public static int GetLabAbility_Training_TrainMemberCnt(int level) => GuildTrainingRules.GetLabAbility_Training_TrainMemberCnt(level);

    public static int GetLabAbility_Training_NextTrainMemberCnt(int level) =>
        GuildTrainingRules.GetLabAbility_Training_NextTrainMemberCnt(level);

    public static float GetLabAbility_Training_ExpPerTime(int level) => GuildTrainingRules.GetLabAbility_Training_ExpPerTime(level);

    public static int GetTrainingExp(float minutes, float rate) => GuildTrainingRules.GetTrainingExp(minutes, rate);

    public static uint GetLabAbility_Training_NeedFlag(int heroLevel, int grade) =>
        GuildTrainingRules.GetLabAbility_Training_NeedFlag(heroLevel, grade);
}
