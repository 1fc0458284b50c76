/*
 * Defines the columns of a hero row and the parsers that turn some of its texts into values. Each
 * grade is a row with an id of its own: m_PromoteIdx leads to the row that the hero is promoted
 * into, and m_DemoteIdx, which has no cell, is set by NDataManager after loading. Skills, ability,
 * growth factors, icon atlas and model are held as ids, which the other members of the class
 * resolve on access.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>One hero in one grade.</summary>
public partial class NCardData
{
    [Cell("id")]
    public int m_CardIndex;

    [Cell("grade")]
    public int m_InitGrade;

    /// <summary>Shared by all grades of one hero.</summary>
    [Cell("cardGroup")]
    public int m_CardGroup;

    [Cell("designationNs", Refers = typeof(TextTable))]
    public string m_CardDesignationNsId = "";

    [Cell("cardNameNs", Refers = typeof(TextTable))]
    public string m_CardNameNsId = "";

    [Cell("cardDescNs", Refers = typeof(TextTable))]
    public string m_CardDescNsId = "";

    [Cell("attribute", Parser = nameof(StrToAttribute))]
    public NAttribute m_Attribute;

    [Cell("jobType", Parser = nameof(StrToJobType))]
    public NJobType m_JobType;

    /// <summary>
    /// A row with a kind below 1 is left out of NDataManager.m_CardKindMap and so cannot be found
    /// by kind.
    /// </summary>
    [Cell("cardKind")]
    public int m_CardKinds;

    /// <summary>
    /// IsShowCard refuses to list the hero before this moment of GameHost.Now, even with m_bShow
    /// set.
    /// </summary>
    [Cell("showTime", Parser = nameof(ToShowTime))]
    public DateTime m_ShowTime;

    [Cell("show")]
    public bool m_bShow;

    /// <summary>The hero is shown in a store-review build too.</summary>
    [Cell("deliberate", Parser = nameof(ToDeliberate))]
    public bool m_bDeliberate;

    [Cell("country", Parser = nameof(StrToCardCountry))]
    public NCountry m_Country;

    [Cell("class", Parser = nameof(StrToCardClass))]
    public NCardClass m_CardClass;

    [Cell("acquireNs", Refers = typeof(TextTable))]
    public string m_AcquireNsId = "";

    /// <summary>The first row that is promoted into this one.</summary>
    public int m_DemoteIdx;

    /// <summary>
    /// 0 marks a final form: FindCardGroupList can leave such rows out, and LinkDemotions passes
    /// over them.
    /// </summary>
    [Cell("promote", Refers = typeof(NCardData))]
    public int m_PromoteIdx;

    [Cell("iconSpriteName", Refers = typeof(Texture))]
    public string m_IconName = "";

    [Cell("iconAtlasPathIndex", Refers = typeof(string))]
    public int m_IconAtlasPathId;

    /// <summary>
    /// One attribute covers the three fields because C# applies it to each variable of a
    /// declaration; splitting the declaration would mean repeating it. An id of 0 is an empty slot.
    /// </summary>
    [Cell("baseSkillList", As.Whole, Refers = typeof(NSkillData))]
    public int m_BaseSkillDataId0,
        m_BaseSkillDataId1,
        m_BaseSkillDataId2;

    /// <summary>
    /// HasActiveSkill and m_ActiveSkillDatas name these fields one by one, so a further slot has to
    /// be added to both.
    /// </summary>
    [Cell("activeSkillList", As.Whole, Refers = typeof(NSkillData))]
    public int m_ActiveSkillDataId0,
        m_ActiveSkillDataId1,
        m_ActiveSkillDataId2,
        m_ActiveSkillDataId3,
        m_ActiveSkillDataId4;

    [Cell("ultimateSkillIndex", Refers = typeof(NSkillData))]
    public int m_UltimateSkillDataId;

    [Cell("potentialSkillIndex", Refers = typeof(NSkillData))]
    public int m_PotentialSkillDataId;

    [Cell("leaderSkillIndex", Refers = typeof(NSkillData))]
    public int m_LeaderSkillDataId;

    [Cell("criticalSkillIndex", Refers = typeof(NSkillData))]
    public int m_CriticalSkillDataId;

    /// <summary>
    /// An index into the strings, not a path; GetModelPath resolves it to the battle model and
    /// derives the lobby model from that.
    /// </summary>
    [Cell("model", Refers = typeof(string))]
    public int m_ModelPath;

    [Cell("lockMount")]
    public bool m_LockMount;

    [Cell("appearance", As.List)]
    public List<NAppearance> m_Appearances = [];

    [Cell("radius")]
    public float m_Radius;

    [Cell("height")]
    public float m_Height;

    [Cell("hitHeight")]
    public float m_HitHeight;

    [Cell("viewHeight")]
    public float m_ViewHeight;

    [Cell("scale")]
    public float m_Scale;

    /// <summary>
    /// 1 is the neutral default. A value above 1, here or in m_ExpAmp, makes IsExclusive true, so
    /// raising it also marks the hero as a growth material.
    /// </summary>
    [Cell("enhanceAmp")]
    public float m_EnhanceAmp = 1;

    [Cell("expAmp")]
    public float m_ExpAmp = 1;

    [Cell("cardFactor", Refers = typeof(NCardFactorData))]
    public int m_CardFactorId;

    [Cell("ability", Refers = typeof(NAbilityData))]
    public int m_AbilityDataId;

    [Cell("abilityAmp")]
    public float m_AbilityAmp;

    /// <summary>The card groups of the hero's rivals.</summary>
    [Cell("hostility", As.List | As.Positive | As.Distinct)]
    public List<int> m_Hostility = [];

    [Cell("showCase", Refers = typeof(string))]
    public int m_ShowcaseId;

    /// <summary>
    /// 0 means no successor, and SuccessorData then gives null without a search.
    /// </summary>
    [Cell("successor", Refers = typeof(NSuccessorData))]
    public int m_SuccessorIdx;

    public static NJobType StrToJobType(string text) => EnumNames.Parse<NJobType>(text);

    public static NCountry StrToCardCountry(string text) => EnumNames.Parse<NCountry>(text);

    public static NCardClass StrToCardClass(string text) => EnumNames.Parse<NCardClass>(text);

    public static NAttribute StrToAttribute(string text) => EnumNames.Parse<NAttribute>(text);

    /// <summary>
    /// A text that cannot be parsed is logged but does not stop the load; the row then gets
    /// whatever the attempt left in the out variable.
    /// </summary>
    private static DateTime ToShowTime(string text)
    {
        if (!Invariant.TryParse(text, out DateTime time))
            Log.Error($"CardData showTime parse Error, Can not Convert {text}");
        return time;
    }

    /// <summary>
    /// Spaces around the text are ignored, but case is not: "1" and " true " give true, while
    /// "True" or an empty text is logged and counts as false.
    /// </summary>
    private static bool ToDeliberate(string text)
    {
        if (text.Trim() is not ("true" or "1" or "false" or "0"))
            Log.Error($"CardData deliberate parse Error, Can not Convert {text}");
        return text.Trim() is "true" or "1";
    }
}
