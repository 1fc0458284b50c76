/*
 * Lets the player pick how many formation levels to buy and compares the bonuses at the present
 * level with those after the purchase. The formation, its level and the count are the shared
 * state: SelectCampType sets the first two, the plus and minus handlers go through SetCount, and
 * both ways end in UpdateForcus, which redraws the panel from that state. StartHeroCampEnhance
 * checks the gold against the cost before it sends the request and closes the panel.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

/// <summary>Buys levels of a formation for gold, showing its bonuses before and after.</summary>
public partial class NPanelHeroCampEnhance : NGuiBase
{
    private static readonly Color Unaffordable = new(1, 0, 0, 1);

    public required Label m_CampName;

    // A picture of each formation, for ordinary, invading and arena troops.
    public Node?[] m_spBaseCamp = [];
    public Node?[] m_spInvadeCamp = [];
    public Node?[] m_spArenaCamp = [];

    // Two labels each: now, and after the purchase.
    public Label[] m_txLevel = [];
    public Label[] m_txLife = [];
    public Label[] m_txDef = [];
    public Label[] m_txApReg = [];
    public Label[] m_txAdAtk = [];
    public Label[] m_txApAtk = [];

    public required Label m_txEnhanceNum;
    public required Label m_txCampPirce;

    private NFormationType m_CampType = NFormationType.FormationType_32;
    private int m_CampLevel = 1;
    private int m_EnhanceNum = 1;

    public static NPanelHeroCampEnhance? sm_Instance => Current<NPanelHeroCampEnhance>.Instance;

    private long m_CampEnhanceCost => Camps.EnhanceCost(m_CampLevel, m_EnhanceNum);
    /// <summary>
    /// Without a user instance the comparison is against null and yields false, so the cost stays
    /// white and no exchange dialog opens.
    /// </summary>
    private bool IsShort => NUserInstance.sm_Instance?.Gold < m_CampEnhanceCost;

    public void SelectCampType(NFormationType camp, int level)
    {
        (m_CampType, m_CampLevel) = (
            camp == NFormationType.FormationType_None ? NFormationType.FormationType_32 : camp,
            Math.Max(1, level)
        );
        UpdateForcus();
    }

    public void UpdateForcus()
    {
        m_CampName.Text = NConstants.GetCampName(m_CampType);
        ShowPicture();
        SetCampAbilityValue(m_CampType, 0, m_CampLevel);
        // At level 5 with a count of 3, column 0 reads "Lv. 5" and column 1 "Lv. 8".
        SetCampAbilityValue(m_CampType, 1, m_CampLevel + m_EnhanceNum);
        m_txEnhanceNum.Text = NEncoder.Int32ToStr(m_EnhanceNum);
        (m_txCampPirce.Text, m_txCampPirce.Color) = (NUtil.Grouped(m_CampEnhanceCost), IsShort ? Unaffordable : Color.White);
    }

    public void SetCampAbilityValue(NFormationType camp, int column, int level)
    {
        m_txLevel[column].Text = $"Lv. {level}";
        m_txLife[column].Text = m_txDef[column].Text = m_txApReg[column].Text = Camps.FrontBonus(camp, level);
        m_txAdAtk[column].Text = m_txApAtk[column].Text = Camps.BackBonus(camp, level);
    }

    public void EnhanceNumPlus() => SetCount(m_EnhanceNum + 1);

    /// <summary>
    /// Passes more than the remaining levels on purpose; SetCount cuts it down to what can still be
    /// bought.
    /// </summary>
    public void EnhanceNumPlusMax() => SetCount(Troops.maxLevel);

    public void EnhanceNumMinus() => SetCount(m_EnhanceNum - 1);

    public void StartHeroCampEnhance()
    {
        if (IsShort)
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        // Only the count is sent, not the target level, and m_CampLevel is not raised here.
        NSession.Request(session => session.Process_CampTypeEnhance(m_CampType, (uint)m_EnhanceNum));
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateForcus();
    }

    private void SetCount(int count)
    {
        // The upper bound keeps level plus count within Troops.maxLevel: with a maximum of 30 and
        // level 10, the count runs from 1 to 20.
        m_EnhanceNum = Maths.Clamp(count, 1, Troops.maxLevel - m_CampLevel);
        UpdateForcus();
    }

    private void ShowPicture()
    {
        // Other troop types, and a missing inventory, fall back to the ordinary pictures.
        var shown = NCardTroopInven.sm_Instance?.SelectedTroopType switch
        {
            TroopType.Troop_Invade => m_spInvadeCamp,
            TroopType.Troop_Arena => m_spArenaCamp,
            _ => m_spBaseCamp,
        };
        // All three sets are visited so that a picture from another troop type does not stay up;
        // formation value 1 selects index 0.
        foreach (var pictures in (Node?[][])[m_spBaseCamp, m_spInvadeCamp, m_spArenaCamp])
            NUtil.ShowOnly(pictures, pictures == shown ? (int)m_CampType - 1 : -1);
    }
}
