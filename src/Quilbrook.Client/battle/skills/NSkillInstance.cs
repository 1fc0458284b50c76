/*
 * Keeps one skill of a hero with its level and the state of its cooldown, and writes its tooltip.
 * GetSkillCoolTime works out how long a cooldown would be, SetCooldown starts it, and Update
 * counts it up each frame until it ends. NSkillInven drives this: its OnSkill starts the cooldown
 * after a cast and its OnFrame calls Update.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Items;

namespace Quilbrook.Battle;

/// <summary>One skill as a hero holds it: its row, level, slot and cooldown.</summary>
public partial class NSkillInstance
{
    /// <summary>
    /// May be null: the skill then has no cooldown and an empty tooltip, and a search by index
    /// passes it over.
    /// </summary>
    public NSkillData? m_SkillData;

    /// <summary>The item that grants the skill, such as a devil crystal.</summary>
    public NItemData? m_ItemData;
    public int m_SkillLevel = 1;
    public NSKillInstType m_SkillType = NSKillInstType.Skill_Active1;
    public bool m_Cooling;
    /// <summary>
    /// Length in seconds of the cooldown that is running, or 0 when there is none.
    /// </summary>
    public float m_CoolTime;
    /// <summary>
    /// Seconds of the cooldown that have passed. It counts up towards m_CoolTime, not down.
    /// </summary>
    public float m_CoolProcTime;

    public NSkillInstance() { }

    public NSkillInstance(NSkillData? skillData) => m_SkillData = skillData;

    /// <summary>A copy. It keeps the slot too, so that a restored potential skill is still known as one.</summary>
    public NSkillInstance(NSkillInstance other)
    {
        (m_SkillData, m_ItemData, m_SkillLevel, m_SkillType) = (other.m_SkillData, other.m_ItemData, other.m_SkillLevel, other.m_SkillType);
        (m_Cooling, m_CoolTime, m_CoolProcTime) = (other.m_Cooling, other.m_CoolTime, other.m_CoolProcTime);
    }

    public int SkillLevel
    {
        get => m_SkillLevel;
        // A level outside the range is moved to its nearer end, so 0 becomes 1.
        set => m_SkillLevel = Maths.Clamp(value, 1, NConstantsCS.SkillDefine.MAX_SKILL_LEVEL);
    }

    public bool IsPossibleLevelUp => SkillLevel < NConstantsCS.SkillDefine.MAX_SKILL_LEVEL;
    /// <summary>
    /// These three return references, so a caller can write the fields through them and not only
    /// read them.
    /// </summary>
    public ref bool Cooling => ref m_Cooling;
    public ref float CoolTime => ref m_CoolTime;
    public ref float CoolProcTime => ref m_CoolProcTime;

    /// <summary>The cooldown that a cast starts: the row's, shortened by the skill's level and the unit's cooling stat.</summary>
    public float GetSkillCoolTime(NAbilityBase? ability)
    {
        if (m_SkillData is not { m_CoolTime: var full } row)
            return 0;
        // Level 1 shortens nothing. With a factor of 2, level 6 and a cooling stat of 10, the sum
        // is 2 * 5 + 10 = 20 percent, and a cooldown of 10 seconds becomes 8.
        var percent = row.m_CoolFactor * Math.Max(SkillLevel - 1, 0) + (ability?.GetTotalCoolingMax() ?? 0);
        // More than 100 percent ends at 0, and a negative percentage cannot make the cooldown
        // longer than the row's.
        return Maths.Clamp(full + percent * -0.01f * full, 0, full);
    }

    /// <summary>Starts a cooldown from its beginning; a length of 0 ends the running one.</summary>
    public void SetCooldown(float seconds) => (m_Cooling, m_CoolTime, m_CoolProcTime) = (seconds > 0, seconds, 0);

    public void Update()
    {
        // Time is added only while a cooldown runs. With a length of 1 and frames of 0.4 seconds
        // it passes 0.4 and 0.8 and ends at 1.2, where the three fields are reset.
        if (m_Cooling && (m_CoolProcTime += NUtil.GameDeltaTime) >= m_CoolTime)
            SetCooldown(0);
    }

    public string GetSkillToolTip(NAbilityBase? ability, int skillLevel, int amplification)
    {
        // A skill without a row has nothing to describe.
        if (m_SkillData is not { } row)
            return "";
        var (name, cost, targeting) = (row.GetSkillName(), CostText(row, ability), TargetingText(row.m_TargetingType));
        var description = "[ffffff]" + row.GetSkillDesc(ability, skillLevel, amplification);
        var cool = GetSkillCoolTime(ability);
        // A skill that is ready again at once gets the short layout, without a line for the
        // cooldown. The long one shows a single decimal, so 8 seconds read as 8.0.
        if (cool == 0)
            return Invariant.Format("{0} (Lv {1}){2}\n\n{3} {4}", name, SkillLevel, cost, targeting, description);

        var (caption, unit) = ("[7f7f00]" + NUtil.Localize("Label_InGame_CoolTime"), NUtil.Localize("Time_Label_Second"));
        const string WithCooldown = "{0} (Lv {1})\n{2} : [FF8200]{3:F1}{4} {5}{6}\n\n{7}";
        return Invariant.Format(WithCooldown, name, SkillLevel, caption, cool, unit, cost, targeting, description);
    }

    private static string CostText(NSkillData row, NAbilityBase? ability)
    {
        // Without a unit the row's costs stand in for the unit's. They also decide below which
        // text is used, and a skill that costs neither life nor mana gets none.
        var (life, mana) = (ability?.GetSpendHp(row) ?? row.m_SpendHp, ability?.GetSpendMana(row) ?? row.m_SpendMp);
        return (row.m_SpendHp, row.m_SpendMp) switch
        {
            (0, > 0) => Invariant.Format(NUtil.Localize("Label_Skill_SpendMp"), mana),
            (> 0, 0) => Invariant.Format(NUtil.Localize("Label_Skill_SpendHp"), life),
            (> 0, > 0) => Invariant.Format(NUtil.Localize("Label_Skill_SpendHpMp"), life, mana),
            _ => "",
        };
    }

    private static string TargetingText(NTargetingType targeting)
    {
        var key = targeting switch
        {
            NTargetingType.Melee => "Targeting_Melee",
            NTargetingType.MeleeSpot => "Targeting_MeleeSpot",
            >= NTargetingType.Projectile and <= NTargetingType.ProjectileSpot => "Targeting_Projectile",
            >= NTargetingType.Explosion and <= NTargetingType.ExplosionRandSpot => "Targeting_Explosion",
            _ => null,
        };
        // The caption is put in brackets and coloured, and an unlisted kind adds nothing, not even
        // empty brackets.
        return key == null ? "" : $"[ff1f1f]({NUtil.Localize(key)})";
    }
}
