using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>What a buff's numbers and a skill's cooldown read of the stat block of a unit.</summary>
public interface IBuffStats
{
    long Hp { get; }

    long GetLifeMax();

    long GetTotalLifeMax(List<BuffStats>? exceptBuffInst = null);

    int GetTotalManaMax(List<BuffStats>? exceptBuffInst = null);

    int GetTotalApMax(List<BuffStats>? exceptBuffInst = null);

    float GetTotalSpeedMax(List<BuffStats>? exceptBuffInst = null);

    float GetTotalStrongMax(List<BuffStats>? exceptBuffInst = null);

    /// <summary>The percentage by which cooldowns are shortened.</summary>
    float GetTotalCoolingMax(List<BuffStats>? exceptBuffInst = null);

    bool GetDevilEnableState(NSkillInstance? atSkillInst = null);

    float GetBuffValue(NBuffType buffType, List<BuffStats>? exceptBuffInst = null, float initValue = 0);

    /// <summary>The unit's buff of a type, in its plain or its activated form.</summary>
    BuffStats? FindBuff(NBuffType buffType, bool buffActive = false);

    /// <summary>The unit's buff of a row, in its plain or its activated form.</summary>
    BuffStats? FindBuff(NBuffData? buffData, bool buffActive = false);
}
