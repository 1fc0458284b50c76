using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// A camp's bonuses at its level and the next beside each other, and its price, which the guild pays. The guild's gold
/// is checked here, as the realm charges it.
/// </summary>
public partial class NPanelGuildCampEnhance : NGuiBase
{
    /// <summary>The first and the last group of a camp's deck slots, whose skills give its bonuses.</summary>
    private const int FrontSlot = 1;
    private const int BackSlot = 5;

    public NFormationType m_CampType;
    public int m_CampLevel = 1;
    public required Label m_CampName;
    public Node[] m_spForcusCamp = [];
    public required Label m_txCampPirce;
    public Label?[] m_txLevel = [];
    public Label?[] m_txLife = [];
    public Label?[] m_txDef = [];
    public Label?[] m_txApReg = [];
    public Label?[] m_txAdAtk = [];
    public Label?[] m_txApAtk = [];
    public int m_CampEnhanceCost;

    public static NPanelGuildCampEnhance? sm_Instance => Current<NPanelGuildCampEnhance>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateForcus();
    }

    public void SelectCampType(NFormationType type, int level)
    {
        (m_CampType, m_CampLevel) = (type, Math.Max(level, 1));
        UpdateForcus();
    }

    public void UpdateForcus()
    {
        if (m_spForcusCamp.Length == 0)
            return;
        var type = m_CampType == NFormationType.FormationType_None ? NFormationType.FormationType_32 : m_CampType;
        m_CampName.Text = NConstants.GetCampName(type);
        NUtil.ShowOnly(m_spForcusCamp, (int)type - 1);
        SetCampAbilityValue(m_CampType, 0, m_CampLevel);
        SetCampAbilityValue(m_CampType, 1, m_CampLevel + 1);
        m_CampEnhanceCost = GuildCamps.EnhanceCost(m_CampLevel);
        m_txCampPirce.Text = NUtil.Grouped(m_CampEnhanceCost);
    }

    public void SetCampAbilityValue(NFormationType type, int column, int level)
    {
        if (m_txLevel.ElementAtOrDefault(column) is { } caption)
            caption.Text = $"Lv. {level}";
        var isCamp = type is >= NFormationType.FormationType_32 and <= NFormationType.FormationType_14;
        Show(
            NDataManager.sm_Instance?.FindFormationSkillData(type, FrontSlot),
            level,
            column,
            isCamp ? [m_txLife, m_txDef, m_txApReg] : [m_txAdAtk, m_txApAtk]
        );
        Show(NDataManager.sm_Instance?.FindFormationSkillData(type, BackSlot), level, column, [m_txAdAtk, m_txApAtk]);
    }

    /// <summary>Raises the camp for the guild's gold; a guild short of it is told how much it lacks.</summary>
    public void StartGuildCampEnhance()
    {
        var type = m_CampType;
        NGuildInven.SpendGuildGold(
            m_CampEnhanceCost,
            () =>
            {
                if (type != NFormationType.FormationType_None)
                    NSession.Request(session => session.Process_GuildTroopFormationEnhance(type));
                OnClick_Close();
            }
        );
    }

    private static void Show(NSkillData? skill, int level, int column, Label?[][] columns)
    {
        if (skill?.m_SelfBuffData is not { } buff)
            return;
        var text = $"+{NUtil.RoundToStr(buff.GetBuffPersent(1, 0, 0, level), 2)}%";
        foreach (var labels in columns)
            labels.ElementAtOrDefault(column)?.Text = text;
    }
}
