using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Items;
using static Quilbrook.Data.NConstantsCS.SkillDefine;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Heroes;

/// <summary>One skill slot of a hero: its icon, name and level, what its next level costs, and whether the hero may take it.</summary>
public partial class NSkillEnhanceInfo : NGuiBase
{
    public NSKillInstType m_SkillType;
    public NCardInstance? m_CardInst;
    public NSkillInstance? m_SkillInst;
    public NSkillData? m_SkillData;
    public int m_GoldCost;
    public bool m_bEnhanceMax;
    public bool m_bEnhancePossibility;
    public int m_possibleLevel;
    public Node? m_objNoticeFrame;
    public Node? m_objUltimateLock;
    public Node? m_objCostCover;
    public Sprite? m_spNotCrystalBack;
    public Sprite? m_spCrystalBack;
    public Sprite? m_spNotPotentialBack;
    public Sprite? m_spPotentialBack;
    public Sprite? m_spIcon;
    public Label? m_lbSkillName;
    public Label? m_lbSkillLevel;
    public Sprite? m_spSkillStone;
    public Label? m_lbStonCost;
    public Node? m_spLevelFrame;
    public Label? m_lbSkillDesc;
    public NPlayer? m_Player;

    public NCardInstance? CardInst
    {
        get => m_CardInst;
        set
        {
            m_CardInst = value;
            if (value is not null)
                SkillInst = value.GetSkillInst(m_SkillType);
        }
    }

    public NSkillInstance? SkillInst
    {
        get => m_SkillInst;
        set
        {
            m_SkillInst = value;
            m_SkillData = value?.m_SkillData;
            if (value is not null)
            {
                m_bEnhanceMax = value.SkillLevel >= MAX_SKILL_LEVEL;
                if (!m_bEnhanceMax && m_CardInst is { } hero)
                    m_bEnhancePossibility = GetEnhancePossibility(hero.Level);
            }
            UpdateGui();
        }
    }

    public NPlayer? Player
    {
        get => m_Player;
        set
        {
            m_Player = value;
            UpdateGui();
        }
    }

    /// <summary>The cooldown of a skill for a unit, as the lists word it; empty without one.</summary>
    public static string CoolTimeText(NSkillInstance skill, NPlayer? unit) =>
        unit is not null && skill.GetSkillCoolTime(unit.m_Ability) is > 0 and var seconds
            ? NUtil.Localize("Label_Hero_Skill_Cooltime", seconds)
            : "";

    public bool GetEnhancePossibility(int cardLevel)
    {
        if (m_SkillInst is not { } skill)
            return false;
        m_possibleLevel = SkillEnhanceCosts.NeededHeroLevel(skill.SkillLevel);
        return cardLevel >= m_possibleLevel;
    }

    public void InitGui()
    {
        foreach (var part in (Node?[])[m_objNoticeFrame, m_objUltimateLock, m_objCostCover])
            part?.Active = false;
        foreach (var back in (Sprite?[])[m_spNotCrystalBack, m_spCrystalBack, m_spNotPotentialBack, m_spPotentialBack])
            back?.Node.Active = false;
        m_lbSkillLevel?.Text = "";
    }

    public void UpdateGui()
    {
        InitGui();
        var hero = m_CardInst;
        ShowSlotBackground(hero);
        if (m_SkillData is not null)
            m_objUltimateLock?.Active = LocksSkill(hero);
        else
        {
            m_lbSkillName?.Text = NUtil.Localize(m_SkillType == Skill_Ultimate ? "Skill_Ultimate" : "Label_Skill");
            m_objNoticeFrame?.Active = true;
        }
        if (hero is not null && NSkillEnhanceManager.sm_Instance?.m_SkillStoneData is { } stone)
            m_spSkillStone?.ShowItem(stone);
        m_GoldCost = 0;
        var held = NSkillEnhanceManager.sm_Instance?.SkillStoneCount ?? 0;
        var stones = 0;
        if (m_SkillInst is { } skill && m_SkillData is { } row)
        {
            m_lbSkillName?.Text = row.GetSkillName();
            var level = m_SkillType == Skill_Potential ? hero?.PotentialLevel ?? 0 : skill.SkillLevel;
            m_spLevelFrame?.Active = m_SkillType != Skill_Potential || level != 0;
            m_lbSkillLevel?.Text =
                level >= MAX_SKILL_LEVEL ? "Lv.Max"
                : level < 1 ? ""
                : $"Lv.{level}";
            m_spIcon?.ShowSkill(row);
            (stones, m_GoldCost) = SkillEnhanceCosts.Of(m_SkillType == Skill_Devil ? Skill_Devil : skill.m_SkillType, skill.SkillLevel);
            m_objCostCover?.Active = level >= MAX_SKILL_LEVEL || held < stones;
        }
        else
        {
            m_spIcon?.SpriteName = "skEmpty";
            m_objCostCover?.Active = true;
            m_spLevelFrame?.Active = false;
        }
        m_lbStonCost?.Text = stones < 1 ? "0" : stones.ToString("#,###", Invariant.Culture);
        if (m_lbSkillDesc is { } desc && m_Player is { } unit)
            desc.Text = m_SkillInst is { m_SkillData: { } shown } owned
                ? $"{shown.GetSkillName()}{CoolTimeText(owned, unit)} : {shown.GetSkillDesc(unit.m_Ability, owned.SkillLevel)}"
                : NUtil.Localize("Label_Skill_NoneInfo");
    }

    private bool LocksSkill(NCardInstance? hero) =>
        m_SkillType switch
        {
            Skill_Ultimate => hero?.GetCardGrade() < MIN_CARD_GRADE,
            Skill_Successor => hero?.IsSuccessor != true,
            _ => false,
        };

    /// <summary>The empty or filled ground of the slots that a crystal, potential or a successor's level opens.</summary>
    private void ShowSlotBackground(NCardInstance? hero)
    {
        var has = m_SkillInst is not null;
        switch (m_SkillType)
        {
            case Skill_Devil:
                m_spNotCrystalBack?.Node.Active = !has;
                m_spCrystalBack?.Node.Active = has;
                m_spIcon?.Node.Active = has;
                break;
            case Skill_Potential:
                var potential = hero?.IsExistPotential == true;
                m_spNotPotentialBack?.Node.Active = !has && !potential;
                m_spPotentialBack?.Node.Active = !has && potential;
                m_spIcon?.Node.Active = potential && has;
                break;
            case Skill_Devil_Successor:
                var open = hero?.SuccessorLevel >= NConstantsCS.CardSuccessorDefine.MAX_CARD_SUCCESSOR_LEVEL;
                m_spNotCrystalBack?.Node.Active = !has && !open;
                m_spCrystalBack?.Node.Active = !has && open;
                m_spIcon?.Node.Active = open && has;
                break;
        }
    }
}
