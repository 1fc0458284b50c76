/*
 * Turns a skill's row into what the player reads: name, icon, buff figures and description.
 * GetSkillDesc asks Placeholders which values the row's layout needs, lets Fill make a coloured
 * text of each, and hands them in that order to the localized format string. The tooltip code of
 * NSkillInstance puts the name and description together with cost and cooldown.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// A skill's name, icon and description.
public partial class NSkillData
{
    /// <summary>
    /// An empty id gives an empty name without a lookup in the localized texts.
    /// </summary>
    public string GetSkillName() => m_SkillNSID.Length == 0 ? "" : NUtil.Localize(m_SkillNSID);

    public string GetSkillSpriteName() => m_IconSpriteName.Length == 0 ? "skEmpty" : m_IconSpriteName;

    public Atlas? GetSkillAtlas() => NDataManager.LoadAtlas(NDataManager.StringOf(m_IconAtlasPath));

    /// <summary>
    /// The row's highest buff value scaled by the growth at this level, or 0 if the skill has no
    /// such buff.
    /// </summary>
    public float GetSelfBuffMax(int skillLevel) => Growth(skillLevel) * (m_SelfBuffData?.BuffTypeData?.m_BuffMaxValue ?? 0);

    public float GetTarBuffMax(int skillLevel) => Growth(skillLevel) * (m_TarBuffData?.BuffTypeData?.m_BuffMaxValue ?? 0);

    public float GetSelfBuffTime(int skillLevel) => ShownTime(m_SelfBuffData, skillLevel);

    public float GetTarBuffTime(int skillLevel) => ShownTime(m_TarBuffData, skillLevel);

    public string GetSelfBuffName(int skillLevel, int amplification = 0) =>
        m_SelfBuffData?.GetBuffTypeDesc(0, 0, amplification, skillLevel) ?? "";

    public string GetTarBuffName(int skillLevel, int amplification = 0) =>
        m_TarBuffData?.GetBuffTypeDesc(0, 0, amplification, skillLevel) ?? "";

    /// <summary>The description with the figures of a unit, or the bare figures without one.</summary>
    public string GetSkillDesc(NAbilityBase? ability, int skillLevel, int amplification = 0)
    {
        // Three cases end early: no text at all, a text without figures, which is returned as it
        // stands, and a layout that shows nothing.
        if (m_SkillDesc.Length == 0)
            return "";
        if (m_SkillDescType == NSkillDescType.None)
            return NUtil.Localize(m_SkillDesc);
        if (Placeholders() is not { } placeholders)
            return "";

        // One level above the highest can be described, for the preview of the next step.
        var level = Maths.Clamp(skillLevel, 1, NConstantsCS.SkillDefine.MAX_SKILL_LEVEL + 1);
        var damage = DamageRatio(ability) * GetDamage(level);
        // Without a unit both shares are 0 and DamageRatio is 1, so "DAP" and "Def" show the same
        // number.
        var ad = ability?.GetTotalSkillAdDamage(skillLevel, this) ?? 0;
        var ap = ability?.GetTotalSkillApDamage(skillLevel, this) ?? 0;
        try
        {
            // The first placeholder becomes {0}, the second {1} and so on, so their order has to
            // match the localized text. A text that asks for {2} from a layout with two
            // placeholders throws, and the skill is then shown without a description.
            return Invariant.Format(NUtil.Localize(m_SkillDesc), [.. placeholders.Select(Fill)]);
        }
        catch (FormatException error)
        {
            Log.Error($"GetSkillDesc() Failed - index {m_SkillIndex}");
            Log.Error(error.Message);
            return "";
        }

        // "DAP" rounds down once, after adding. Damage 10.6, ad 5.6 and ap 3.6 show as 19,
        // although the parts alone show as 10, 5 and 3. A name without a case of its own, such as
        // "TM", falls to the last line and gets the target buff's maximum.
        string Fill(string placeholder) =>
            placeholder switch
            {
                "DAP" => Tint("eeb25a", (int)MathF.Floor(ap + (ad + damage))),
                "Def" => Tint("eeb25a", (int)MathF.Floor(damage)),
                "Ad" => Tint("ff8c00", $"+{(int)MathF.Floor(ad)}"),
                "Ap" => Tint("99ff99", $"+{(int)MathF.Floor(ap)}"),
                "Att" => NUtil.Localize($"DamageType_{m_DamageType}"),
                "ATK" => Fill("Att") + "[ffffff]",
                "SBuf" => Tint("ffff00", GetSelfBuffName(level, amplification)),
                "TBuf" => Tint("ffff00", GetTarBuffName(level, amplification)),
                "SSec" => Tint("a0acbd", GetSelfBuffTime(level)),
                "TSec" => Tint("a0acbd", GetTarBuffTime(level)),
                "SM" => Tint("ff7800", GetSelfBuffMax(level)),
                _ => Tint("ff7800", GetTarBuffMax(level)),
            };
    }

    /// <summary>
    /// Floats are cut to three decimals, so 2.34567 shows as 2.346, while whole numbers and texts
    /// pass unchanged. The closing tag turns the text after it white again.
    /// </summary>
    private static string Tint(string color, object text) =>
        Invariant.Format("[{0}]{1}[ffffff]", color, text is float number ? MathF.Round(number, 3) : text);

    private static float ShownTime(NBuffData? buff, int skillLevel) => buff?.GetBuffTime(0, 0, 0, skillLevel) ?? 0;

    /// <summary>A layout's name lists its placeholders, with two exceptions; some layouts show nothing.</summary>
    private string[]? Placeholders() =>
        m_SkillDescType switch
        {
            NSkillDescType.Def_Ad_Ap_Att_SSec_SBuf => ["Def", "Ad", "Ap", "Att", "SSec", "TBuf"],
            NSkillDescType.SSec_SBuff => ["SSec", "TBuf"],
            NSkillDescType.DAP_SBuf or NSkillDescType.Def_Ad_Ap or NSkillDescType.Def_Ad_Ap_Sec_Per => null,
            NSkillDescType.Def_Ad_TM_TSec_Att or NSkillDescType.Def_Ap_TM_TSec_Att => null,
            < NSkillDescType.None or >= NSkillDescType.Max => null,
            _ => m_SkillDescType.ToString().Split('_'),
        };

    /// <summary>
    /// The job's ratio applies only to a unit with a live player and known hero data. Otherwise the
    /// factor is 1 and leaves the damage as it is.
    /// </summary>
    private float DamageRatio(NAbilityBase? ability) =>
        ability is { m_Player.Live: not null, m_CardInst.CardData: { } hero } ? ability.GetSkillRatio(hero.m_JobType, this) : 1;
}
