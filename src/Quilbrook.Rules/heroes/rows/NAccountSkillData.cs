/*
 * Keeps up to two variants of an account skill and answers questions about either by its type.
 * SetInfo takes the variants in, and GetInfo is the selector that the other getters go through, so
 * an absent variant or an unknown type ends in a default value instead of a failure. Texts,
 * atlases and buffs are looked up through NUtil and NDataManager at each call; the row itself
 * keeps only keys and indices for them.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>A skill of the account in its normal (type 0) and special (type 1) variant.</summary>
public partial class NAccountSkillData
{
    [Cell("id")]
    public int m_Index;
    public NAccountSkillInfo? m_Info01;
    public NAccountSkillInfo? m_Info02;

    /// <summary>Stores a variant unless its type is unknown or already there.</summary>
    [Cell("skillInfo")]
    public bool SetInfo(NAccountSkillInfo? info)
    {
        // The pattern rejects null as well. The first variant of a type wins: a second one of type
        // 0 leaves m_Info01 as it is and gives false.
        if (info is not { m_SkillType: 0 or 1 } || GetInfo(info.m_SkillType) != null)
            return false;

        (info.m_SkillType == 0 ? ref m_Info01 : ref m_Info02) = info;
        return true;
    }

    public NAccountSkillInfo? GetInfo(byte skillType) =>
        skillType switch
        {
            0 => m_Info01,
            1 => m_Info02,
            _ => null,
        };

    public string NameNS(byte skillType) => GetInfo(skillType) is { } info ? NUtil.Localize(info.m_NameNs) : "";

    public int ActivePrice(byte skillType) => GetInfo(skillType)?.m_ActivePrice ?? 0;

    public int RequestLevel(byte skillType) => GetInfo(skillType)?.m_RequestLevel ?? 0;

    public string IconName(byte skillType) => GetInfo(skillType)?.m_IconName ?? "";

    /// <summary>
    /// An absent variant does not skip the lookup but asks for string 0.
    /// </summary>
    public string IconAtlasPath(byte skillType) => NDataManager.StringOf(GetInfo(skillType)?.m_IconAtlasIndex ?? 0);

    public Atlas? GetItemAtlas(byte skillType) => NDataManager.LoadAtlas(IconAtlasPath(skillType));

    public int BuffIndex(byte skillType) => GetInfo(skillType)?.m_BuffIndex ?? 0;

    public string GetSkillDesc(byte skillType)
    {
        if (GetInfo(skillType) is not { } info)
            return "";
        // A missing manager and a missing buff row give this fixed, unlocalized text, whereas a
        // missing variant gives an empty one.
        if (NDataManager.sm_Instance?.FindBuffData(info.m_BuffIndex) is not { } buff)
            return "Can not find data!";

        // If localizing yields an empty text, m_Desc itself serves as the format, with the buff's
        // description as its only argument.
        var format = NUtil.Localize(info.m_Desc) is { Length: > 0 } text ? text : info.m_Desc;
        return Invariant.Format(format, buff.GetBuffTypeDesc(0, 0, 0, 1));
    }

    public partial class NAccountSkillInfo
    {
        [Cell("skillType")]
        public byte m_SkillType;

        [Cell("NameNs", Refers = typeof(TextTable))]
        public string m_NameNs = "";

        [Cell("ActivePrice")]
        public int m_ActivePrice;

        [Cell("RequestLevel")]
        public int m_RequestLevel;

        [Cell("iconSpriteName", Refers = typeof(Texture))]
        public string m_IconName = "";

        [Cell("iconAtlasPathIndex", Refers = typeof(string))]
        public int m_IconAtlasIndex;

        [Cell("BuffId", Refers = typeof(NBuffData))]
        public int m_BuffIndex;

        [Cell("skillDesc", Refers = typeof(TextTable))]
        public string m_Desc = "";
    }
}
