using Quilbrook.Data;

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
