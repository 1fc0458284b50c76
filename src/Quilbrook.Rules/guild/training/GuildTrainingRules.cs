using static Quilbrook.Data.NConstantsCS.GuildDefine;
using static Quilbrook.Data.NConstantsCS.GuildLaboratory;
using static Quilbrook.Data.NConstantsCS.GuildTraining;

namespace Quilbrook.Guild;

/// <summary>The guild's training by the level of its laboratory: the slots, what a block of training pays and what it costs.</summary>
public static class GuildTrainingRules
{
    /// <summary>The slots of a training laboratory's level: one more each three levels, and each five above ten.</summary>
    public static int GetLabAbility_Training_TrainMemberCnt(int level)
    {
        if (level == 0)
            return 0;
        var slots = Maths.Clamp(CeilDiv(level, ABILITY_TRAINING_SLOT_FACTOR), ABILITY_TRAINING_SLOT_MIN, ABILITY_TRAINING_SLOT_FACTOR);
        if (level > INCREASE_OF_DEVELOP_LEVEL)
            slots += CeilDiv(level - INCREASE_OF_DEVELOP_LEVEL, ABILITY_TRAINING_INCREASE_SLOT_FACTOR);
        return Maths.Clamp(slots, ABILITY_TRAINING_SLOT_MIN, ABILITY_TRAINING_SLOT_MAX);
    }

    /// <summary>The laboratory level, up to 19, at which the next slot opens; this level when none does.</summary>
    public static int GetLabAbility_Training_NextTrainMemberCnt(int level)
    {
        var slots = GetLabAbility_Training_TrainMemberCnt(level);
        for (var next = level; next <= MAX_LABORATORY_LEVEL - 1; next++)
            if (GetLabAbility_Training_TrainMemberCnt(next) > slots)
                return next;
        return level;
    }

    /// <summary>The experience of one block of training, by the level of the laboratory.</summary>
    public static float GetLabAbility_Training_ExpPerTime(int level) =>
        (int)(ABILITY_TRAINING_EXP_BASE * (ABILITY_TRAINING_EXP_Add + (ABILITY_TRAINING_EXP_MUL * level)));

    /// <summary>The experience of a training that has run this long: nothing for less than a block, then each whole block's.</summary>
    public static int GetTrainingExp(float minutes, float rate) =>
        minutes < ABILITY_TRAINING_EXP_MIN ? 0 : (int)MathF.Round((int)MathF.Round(minutes) / (int)ABILITY_TRAINING_EXP_MIN * rate);

    /// <summary>The flags that training a hero of this level and grade costs: less the nearer it is to the last level.</summary>
    public static uint GetLabAbility_Training_NeedFlag(int heroLevel, int grade) =>
        (uint)
            Math.Max(
                0,
                MathF.Round(
                    MathF.Pow(grade, NEED_FLAG_FACTOR_01)
                        * (NEED_FLAG_FACTOR_02 - MathF.Pow(heroLevel, NEED_FLAG_FACTOR_03))
                        / NEED_FLAG_FACTOR_04
                )
            );

    private static int CeilDiv(int value, int by) => value / by + (value % by == 0 ? 0 : 1);
}
