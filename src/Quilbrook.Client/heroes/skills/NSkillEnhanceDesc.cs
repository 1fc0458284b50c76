using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.SkillDefine;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Heroes;

/// <summary>A skill in words at one level: its name, level, cooldown and cost, and what it does.</summary>
public partial class NSkillEnhanceDesc : Component
{
    /// <summary>Marks the panel of the next level.</summary>
    public const int AfterPanel = 2;

    public NSkillInstance? m_SkillInst;

    /// <summary>The level before the enhancement, which the panel of the next level compares with.</summary>
    public int orgLevel;
    public Sprite? m_SkillICon;
    public Node? m_spNotCrystalBack;
    public Node? m_spCrystalBack;
    public Node? m_spLeader;
    public Label? m_SkillDesc;
    public Label? m_SkillName;
    public NPlayer? m_Player;
    public int m_SkillDescType;

    public NSkillInstance? SkillInst
    {
        get => m_SkillInst;
        set
        {
            m_SkillInst = value;
            UpdateGui();
        }
    }

    /// <summary>What one use of the skill spends, in life, mana or both.</summary>
    public static string SpendText(NSkillData row, NAbilityBase? stats) =>
        (row.m_SpendHp, row.m_SpendMp) switch
        {
            (0, > 0) => NUtil.Localize("Label_Skill_SpendMp", stats?.GetSpendMana(row) ?? row.m_SpendMp),
            (>= 1, 0) => NUtil.Localize("Label_Skill_SpendHp", stats?.GetSpendHp(row) ?? row.m_SpendHp),
            (>= 1, >= 1) => NUtil.Localize(
                "Label_Skill_SpendHpMp",
                stats?.GetSpendHp(row) ?? row.m_SpendHp,
                stats?.GetSpendMana(row) ?? row.m_SpendMp
            ),
            _ => "",
        };

    public void UpdateGui()
    {
        if (m_SkillInst is not { m_SkillData: { } row } skill)
            return;
        foreach (var part in (Node?[])[m_spLeader, m_spNotCrystalBack, m_spCrystalBack])
            part?.Active = false;
        m_SkillICon?.Node.Active = true;
        m_SkillICon?.ShowSkill(row);
        var amplification = 0;
        if (skill.m_SkillType == Skill_Devil)
        {
            m_spCrystalBack?.Active = true;
            amplification = DevilCrystalOf(m_Player?.m_CardInstance)?.GetItemEnhance() ?? 0;
        }
        m_spLeader?.Active = skill.m_SkillType == Skill_Leader;
        var level = skill.SkillLevel >= MAX_SKILL_LEVEL ? NUtil.Localize("LevelMax") : skill.SkillLevel.ToString(Invariant.Culture);
        var stats = m_Player?.m_Ability;
        m_SkillName?.Text = $"Lv.{level} {row.GetSkillName()}{NSkillEnhanceInfo.CoolTimeText(skill, m_Player)} {SpendText(row, stats)}";
        if (m_SkillDesc is not { } desc || m_Player is null)
            return;
        desc.Text =
            m_SkillDescType == AfterPanel && skill.SkillLevel == orgLevel && orgLevel == MAX_SKILL_LEVEL
                ? NUtil.Localize("Label_SkillEnhance_MaxLevel")
                : row.GetSkillDesc(stats, skill.SkillLevel, amplification);
    }

    public static NItemInstance? DevilCrystalOf(NCardInstance? hero) =>
        hero is null ? null : NItemInven.sm_Instance?.FindItemByEquipType(hero.CardGuid, NItemType.DevilCrystal);

    protected override void OnCreate()
    {
        foreach (var part in (Node?[])[m_spLeader, m_SkillICon?.Node, m_spNotCrystalBack, m_spCrystalBack])
            part?.Active = false;
        m_SkillDesc?.Text = "";
        m_SkillName?.Text = "";
    }
}
