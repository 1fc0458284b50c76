/*
 * Describes a kind of buff that many buff rows can share through their type id. NBuffData combines
 * the rates and limits held here with its own base numbers, and NSkillData reads the maximum and
 * the explosion. The columns that hold enum names go through the StrTo parsers named in their Cell
 * attributes. The explosion and projectile are kept as ids and looked up in NDataManager on each
 * read.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>What a buff is: its kind, how it stacks and clears, how it grows with level, and its effects and texts.</summary>
public partial class NBuffTypeData
{
    [Cell("id")]
    public int m_BuffTypeIndex;

    [Cell("buffType", Parser = nameof(StrToBuffType))]
    public NBuffType m_BuffType;

    /// <summary>
    /// None shows the text as it stands, and marker layouts use the stage's numbers. For the others
    /// NBuffData splits the member's name at each underscore, so renaming a member changes what the
    /// text shows.
    /// </summary>
    [Cell("buffDescType", Parser = nameof(StrToBuffDescType))]
    public NBuffDescType m_BuffDescType;

    /// <summary>
    /// NBuffData grows this by m_LevelMax, while the skill's own GetSelfBuffMax and GetTarBuffMax
    /// grow it by a fixed tenth per level.
    /// </summary>
    [Cell("buffMaxValue")]
    public float m_BuffMaxValue;

    /// <summary>A second application stacks up to a positive count, stands beside the first at 0 and replaces it below.</summary>
    [Cell("buffOverlapCount")]
    public int m_BuffOverlapCount;

    [Cell("cleanAble")]
    public bool m_CleanAble;

    [Cell("actCleanAble")]
    public bool m_ActCleanAble;

    /// <summary>The stacks share one timer and end together.</summary>
    [Cell("stackAble")]
    public bool m_StackAble;

    /// <summary>The buff outlasts its unit's death.</summary>
    [Cell("death")]
    public bool m_Death;

    /// <summary>No cleansing removes the buff.</summary>
    [Cell("pureLock")]
    public bool m_PureLock;

    [Cell("hardCC")]
    public bool m_HardCC;

    [Cell("buffCool")]
    public float m_BuffCool;

    /// <summary>
    /// The level rates are fractions of the base per level above 1: 0.1 adds 20% at level 3. A
    /// negative rate also turns the item's amplification into a reduction.
    /// </summary>
    [Cell("levelFactor")]
    public float m_LevelFactor;

    [Cell("levelPer")]
    public float m_LevelPer;

    /// <summary>
    /// Drives both the duration and the act time of the buff.
    /// </summary>
    [Cell("levelTime")]
    public float m_LevelTime;

    [Cell("levelOverlap")]
    public float m_LevelOverlap;

    [Cell("levelMax")]
    public float m_LevelMax;

    [Cell("beginBuffPathId", As.Optional, Refers = typeof(string))]
    public int m_BeginBuffPath;

    [Cell("actBuffPathId", As.Optional, Refers = typeof(string))]
    public int m_ActBuffPath;

    [Cell("endBuffPathId", As.Optional, Refers = typeof(string))]
    public int m_EndBuffPath;

    [Cell("buffTypeDesc", Refers = typeof(TextTable))]
    public string m_BuffTypeDesc = "";

    [Cell("buffNs", Refers = typeof(TextTable))]
    public string m_BuffDescNs = "";

    [Cell("deBuffNs", Refers = typeof(TextTable))]
    public string m_DeBuffDescNs = "";

    /// <summary>
    /// A skill without an explosion row of its own takes its radius from this one, by way of its
    /// buffs.
    /// </summary>
    [Cell("expData", Refers = typeof(NExplosionData))]
    public int m_ExpDataId;

    [Cell("projData", Refers = typeof(NProjectileData))]
    public int m_ProjDataId;

    [Cell("expExpire", As.Optional)]
    public bool m_ExpExpire;

    [Cell("expScale", As.Optional)]
    public bool m_ExpScale;

    [Cell("buffUse", Parser = nameof(StrToBuffUse))]
    public NBuffUse m_BuffUse;

    /// <summary>
    /// Null when no data manager exists yet, so callers have to allow for it.
    /// </summary>
    public NExplosionData? m_ExpData => NDataManager.sm_Instance?.FindExplosionData(m_ExpDataId);
    public NProjectileData? m_ProjData => NDataManager.sm_Instance?.FindProjectileData(m_ProjDataId);

    public static NBuffType StrToBuffType(string text) => EnumNames.Parse<NBuffType>(text);

    public static NBuffUse StrToBuffUse(string text) => EnumNames.Parse<NBuffUse>(text);

    public static NBuffDescType StrToBuffDescType(string text) => EnumNames.Parse<NBuffDescType>(text);

    public string GetBuffTypeDescNS() => NUtil.Localize(m_BuffTypeDesc);

    public bool ExistBuffDesc() => m_BuffDescNs.Length > 0;

    public bool ExistDeBuffDes() => m_DeBuffDescNs.Length > 0;
}
