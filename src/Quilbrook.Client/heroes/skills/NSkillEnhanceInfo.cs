/*
 * Holds and draws one skill slot. Setting CardInst looks up the hero's skill for m_SkillType and
 * passes it to SkillInst, whose setter refreshes the data row and the enhancement flags and then
 * redraws. The slot type must therefore be set before the hero. The enhance screen later reads the
 * flags to decide whether an upgrade may go ahead.
 */
using Quilbrook.App;
using Quilbrook.Data;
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
    /// <summary>
    /// Recomputed only when a skill below the highest level is set while a hero is known; otherwise
    /// it keeps its last value, so read m_bEnhanceMax first.
    /// </summary>
    public bool m_bEnhancePossibility;
    /// <summary>
    /// The hero level that the next skill level needs, written by GetEnhancePossibility and shown
    /// to the player when the hero falls short.
    /// </summary>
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

    public NCardInstance? CardInst
    {
        get => m_CardInst;
        set
        {
            // The hero is stored before the skill because the skill's setter reads the hero's
            // level. A null hero is stored too, but leaves the previous skill and its drawing in
            // place.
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
            // Runs for a null skill as well, so a slot that loses its skill is redrawn.
            UpdateGui();
        }
    }

    /// <summary>
    /// Besides answering, it updates m_possibleLevel. If the next level needs hero level 30, a hero
    /// of exactly 30 passes. With no skill the answer is false and m_possibleLevel is unchanged.
    /// </summary>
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

    /// <summary>
    /// A missing hero counts differently by slot: the comparison with a null grade is false, so the
    /// ultimate is not locked, whereas the successor slot is.
    /// </summary>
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
            // For the devil slot only the skill counts: with one, the filled ground and the icon
            // show; without one, the empty ground.
            case Skill_Devil:
                m_spNotCrystalBack?.Node.Active = !has;
                m_spCrystalBack?.Node.Active = has;
                m_spIcon?.Node.Active = has;
                break;
            case Skill_Potential:
                // An owned skill hides both grounds. Without one, the ground tells whether the
                // hero has opened potential. The icon needs both the skill and the potential.
                var potential = hero?.IsExistPotential == true;
                m_spNotPotentialBack?.Node.Active = !has && !potential;
                m_spPotentialBack?.Node.Active = !has && potential;
                m_spIcon?.Node.Active = potential && has;
                break;
            case Skill_Devil_Successor:
                // Follows the same pattern as potential, but opens only at the highest successor
                // level; with no hero the comparison is false and the slot counts as closed.
                var open = hero?.SuccessorLevel >= NConstantsCS.CardSuccessorDefine.MAX_CARD_SUCCESSOR_LEVEL;
                m_spNotCrystalBack?.Node.Active = !has && !open;
                m_spCrystalBack?.Node.Active = !has && open;
                m_spIcon?.Node.Active = open && has;
                break;
        }
    }
}
