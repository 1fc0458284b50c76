/*
 * Supplies what the interface shows for a skill: name, icon, buff figures and the layout of the
 * description. The buff figures come from the skill's two buff rows and fall back to 0 or an empty
 * text where a row is missing. Placeholders turns the layout into the list of values that the
 * description needs, or null where there is nothing to show.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// A skill's name, icon and description.
public partial class NSkillData
{
    public string GetSkillName() => m_SkillNSID.Length == 0 ? "" : NUtil.Localize(m_SkillNSID);

    /// <summary>
    /// Skills without an icon get the sprite skEmpty, so the caller has a name to draw in each
    /// case.
    /// </summary>
    public string GetSkillSpriteName() => m_IconSpriteName.Length == 0 ? "skEmpty" : m_IconSpriteName;

    public Atlas? GetSkillAtlas() => NDataManager.LoadAtlas(NDataManager.StringOf(m_IconAtlasPath));

    /// <summary>
    /// Level 3 shows a maximum of 50 as 60. The growth is the skill's tenth per level, not the
    /// type's m_LevelMax.
    /// </summary>
    public float GetSelfBuffMax(int skillLevel) => Growth(skillLevel) * (m_SelfBuffData?.BuffTypeData?.m_BuffMaxValue ?? 0);

    public float GetTarBuffMax(int skillLevel) => Growth(skillLevel) * (m_TarBuffData?.BuffTypeData?.m_BuffMaxValue ?? 0);

    public float GetSelfBuffTime(int skillLevel) => ShownTime(m_SelfBuffData, skillLevel);

    public float GetTarBuffTime(int skillLevel) => ShownTime(m_TarBuffData, skillLevel);

    /// <summary>
    /// Random amplification and enhancement are passed as 0, so only amplification and skill level
    /// move the numbers.
    /// </summary>
    public string GetSelfBuffName(int skillLevel, int amplification = 0) =>
        m_SelfBuffData?.GetBuffTypeDesc(0, 0, amplification, skillLevel) ?? "";

    public string GetTarBuffName(int skillLevel, int amplification = 0) =>
        m_TarBuffData?.GetBuffTypeDesc(0, 0, amplification, skillLevel) ?? "";

    /// <summary>
    /// Only a float is rounded: ff0000 with 1.23456f gives [ff0000]1.235[ffffff]. The closing tag
    /// keeps the colour from running on into the text that follows.
    /// </summary>
    internal static string Tint(string color, object text) =>
        Invariant.Format("[{0}]{1}[ffffff]", color, text is float number ? MathF.Round(number, 3) : text);

    /// <summary>
    /// Leaves out item growth altogether, so the time depends on the skill level alone.
    /// </summary>
    private static float ShownTime(NBuffData? buff, int skillLevel) => buff?.GetBuffTime(0, 0, 0, skillLevel) ?? 0;

    /// <summary>A layout's name lists its placeholders, with two exceptions; some layouts show nothing.</summary>
    internal string[]? Placeholders() =>
        m_SkillDescType switch
        {
            NSkillDescType.Def_Ad_Ap_Att_SSec_SBuf => ["Def", "Ad", "Ap", "Att", "SSec", "TBuf"],
            NSkillDescType.SSec_SBuff => ["SSec", "TBuf"],
            NSkillDescType.DAP_SBuf or NSkillDescType.Def_Ad_Ap or NSkillDescType.Def_Ad_Ap_Sec_Per => null,
            NSkillDescType.Def_Ad_TM_TSec_Att or NSkillDescType.Def_Ap_TM_TSec_Att => null,
            < NSkillDescType.None or >= NSkillDescType.Max => null,
            _ => m_SkillDescType.ToString().Split('_'),
        };
}
