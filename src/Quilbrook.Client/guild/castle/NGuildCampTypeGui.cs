/*
 * Fills one camp type's entry from the own guild's castle, on start unless m_StartUpdate is off,
 * and again at each call of UpdateCampData. The bonuses come from two formation skill rows, which
 * Show writes as percentages into the labels that suit the type.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>One camp type on the camp page: the guild's level of it, the bonuses it gives at that level, and its buttons.</summary>
public partial class NGuildCampTypeGui : NGuiBase
{
    /// <summary>The rows of a camp's first and second groups of deck slots.</summary>
    private const int FrontSlot = 1;
    private const int BackSlot = 5;

    public NFormationType m_FormationType;
    public Node? m_spFocus;
    public required Label m_txLevel;
    public Label? m_txLife;
    public Label? m_txDef;
    public Label? m_txApReg;
    public Label? m_txAdAtk;
    public Label? m_txApAtk;
    public required Button m_btnSelect;
    public required Button m_btnEnhance;
    public required Node m_objSelect;
    public bool m_StartUpdate = true;

    protected override void OnStart()
    {
        base.OnStart();
        if (m_StartUpdate)
            UpdateCampData();
    }

    public void UpdateCampData()
    {
        // Without a castle the labels and buttons keep what they showed before.
        if (NGuildInven.sm_Instance?.MyGuildInst?.m_GuildCastleInst is not { } castle)
            return;
        // The type already in use at the last chosen gate cannot be selected again.
        m_btnSelect.Enabled = castle.GetDeckCampType((NGuildGate)NConfigManager.LastGuildGate) != m_FormationType;
        var level = castle.GetDeckCampLevel(m_FormationType);
        m_btnEnhance.Enabled = level < NConstantsCS.Troops.maxLevel;
        // Level 0 is displayed as 1, but the bonuses below are computed from the unraised level.
        m_txLevel.Text = NEncoder.Int32ToStr(Math.Max((int)level, 1));
        var (front, back) = (
            NDataManager.sm_Instance?.FindFormationSkillData(m_FormationType, FrontSlot),
            NDataManager.sm_Instance?.FindFormationSkillData(m_FormationType, BackSlot)
        );
        // The range test depends on the numeric order of the enumeration. Outside it both rows
        // write the same two labels, so the back row's text replaces the front's.
        var isCamp = m_FormationType is >= NFormationType.FormationType_32 and <= NFormationType.FormationType_14;
        Show(front, level, isCamp ? [m_txLife, m_txDef, m_txApReg] : [m_txAdAtk, m_txApAtk]);
        Show(back, level, [m_txAdAtk, m_txApAtk]);
    }

    public void SetSelect(bool select) => m_objSelect.Active = select;

    private static void Show(NSkillData? row, int level, Label?[] labels)
    {
        // A missing row or buff leaves the labels' earlier text in place.
        if (row?.m_SelfBuffData is not { } buff)
            return;
        var text = $"+{NUtil.RoundToStr(buff.GetBuffPersent(1, 0, 0, level), 2)}%";
        foreach (var label in labels)
            label?.Text = text;
    }
}
