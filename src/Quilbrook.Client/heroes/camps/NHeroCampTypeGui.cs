/*
 * Draws one formation's card from the account's level for it and the formation now in use.
 * UpdateCampData does the whole refresh and can be run again at any time; it runs on start if
 * m_StartUpdate is set, and the formation panel calls it for each of its cards. Enhancing goes
 * through the panel's static method, which checks the level again.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>The card of one formation: its shape, its level and what it gives the two lines.</summary>
public partial class NHeroCampTypeGui : NGuiBase
{
    public NFormationType m_FormationType;
    public Sprite? m_spFocus;
    public Label? m_txLevel;
    public Label? m_txLife;
    public Label? m_txDef;
    public Label? m_txApReg;
    public Label? m_txAdAtk;
    public Label? m_txApAtk;
    public Button? m_btnSelect;
    public Button? m_btnEnhance;
    public Node? m_objSelect;

    /// <summary>The picture for troop types that have none of their own.</summary>
    public Node? m_baseFormation;

    /// <summary>Pictures by <see cref="TroopType"/>.</summary>
    public Node?[] m_troopFormation = [];
    /// <summary>
    /// Cleared where the owner will call UpdateCampData itself.
    /// </summary>
    public bool m_StartUpdate = true;

    public void UpdateCampData()
    {
        if (NUserInstance.sm_Instance is not { } user)
            return;
        // A level below 1 is shown and reckoned as 1, so a formation at 0 still displays the first
        // level's bonuses.
        var level = Math.Max(1, user.GetCampTypeLevel(m_FormationType));
        m_btnSelect?.Enabled = m_FormationType != NCardTroopInven.SelectedFormation;
        m_btnEnhance?.Enabled = level < NConstantsCS.Troops.maxLevel;
        m_txLevel?.Text = $"{level}";
        // The front line's three labels share one figure, as do the back line's two below.
        Array.ForEach([m_txLife, m_txDef, m_txApReg], label => label?.Text = Camps.FrontBonus(m_FormationType, level));
        Array.ForEach([m_txAdAtk, m_txApAtk], label => label?.Text = Camps.BackBonus(m_FormationType, level));
        SetFormation(NCardTroopInven.sm_Instance?.SelectedTroopType ?? TroopType.Troop_Base);
    }

    public void SetFormation(TroopType troopType)
    {
        NUtil.ShowOnly(m_troopFormation, (int)troopType);
        // The common picture appears both when the type's entry is null and when its number lies
        // beyond the array.
        m_baseFormation?.Active = m_troopFormation.ElementAtOrDefault((int)troopType) is null;
    }

    public void SetSelect(bool selected) => m_objSelect?.Active = selected;

    public void OnClick_Enhance() => NPanelHeroCamp.OpenHeroCampEnhance(m_FormationType);

    protected override void OnStart()
    {
        if (m_StartUpdate)
            UpdateCampData();
    }
}
