/*
 * Collects grade and kind toggles and, on OK, hands them to the post sale or to the hero
 * inventory, as the static Mode decides. Mode has to be set before the dialog opens, because
 * OnStart picks the texts by it, and it falls back to None when the dialog is destroyed. The
 * toggle handlers only copy the state of the controls into fields, so nothing is chosen before OK.
 */
using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>Chooses heroes by grade and kind for the sale or the decomposition panel, or for the sale of hero posts.</summary>
public partial class NHeroGradeSelectDlg : NGuiBase
{
    /// <summary>Who asked for the choice.</summary>
    public enum SelectMode
    {
        None,
        Sell,
        Decomposition,
        PostSell,
    }

    private const int Grades = 6;

    public bool[] m_Grades = new bool[Grades];
    public bool m_ReinforceHero;
    public bool m_EnhanceAmpHero;
    public bool m_CoreHero;
    public bool m_Successor;
    public Toggle[] m_checkBtns = [];
    public Toggle? m_checkReinforceHero;
    public Toggle? m_checkEnhanceAmpHero;
    public Toggle? m_checkCoreHero;
    public Toggle? m_checkSuccessorHero;
    public Label? m_lbCaption;
    public Label? m_lbBtn;
    public Grid? m_checkGrid;

    /// <summary>The opener sets it first.</summary>
    public static SelectMode Mode { get; set; }

    /// <summary>
    /// Both kinds of sale share their texts; the other modes, None included, show those of
    /// decomposition.
    /// </summary>
    private static bool IsSale => Mode is SelectMode.Sell or SelectMode.PostSell;

    public void Toggle_SelectGrade(int index)
    {
        // ElementAtOrDefault gives null for an index outside the buttons, negative ones included.
        // The second test protects m_Grades when there are more buttons than grades: index 6 of
        // seven buttons is ignored.
        if (m_checkBtns.ElementAtOrDefault(index) is { } toggle && index < Grades)
            m_Grades[index] = toggle.Value;
    }

    public void Toggle_ReinforceHero() => m_ReinforceHero = m_checkReinforceHero?.Value ?? false;

    public void Toggle_EnhanceAmpHero() => m_EnhanceAmpHero = m_checkEnhanceAmpHero?.Value ?? false;

    public void Toggle_CoreHero() => m_CoreHero = m_checkCoreHero?.Value ?? false;

    public void Toggle_SuccessorHero() => m_Successor = m_checkSuccessorHero?.Value ?? false;

    /// <summary>Hands the chosen grades and kinds to the post's sale of heroes, where the post is open.</summary>
    private partial void SelectForPostSale(bool[] grades);

    public void OnClick_SelectOK()
    {
        // The receiver gets its own copy, so its work on the array cannot change the dialog's
        // state.
        bool[] grades = [.. m_Grades];
        if (Mode == SelectMode.PostSell)
            SelectForPostSale(grades);
        else
            NHeroDeckInvenGui.sm_Instance?.HeroGradeSelect(grades, m_ReinforceHero, m_EnhanceAmpHero, m_CoreHero, m_Successor);
        // Calling the base directly passes over this class's OnClick_Close, so the sell panel's
        // count is refreshed from here only when the player closes without OK.
        base.OnClick_Close();
    }

    public override void OnClick_Close()
    {
        base.OnClick_Close();
        NHeroSellInfoGui.sm_Instance?.UpdateCount();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_lbCaption?.Text = NUtil.Localize(IsSale ? "Label_Hero_Batch_Select_Sell" : "Label_Hero_Batch_Select_Decomposition");
        m_lbBtn?.Text = NUtil.Localize(IsSale ? "Label_Item_AllSell" : "Label_Item_AllDecomposition");
        Array.ForEach(m_checkBtns, toggle => toggle.Node.Active = true);
        m_checkGrid?.Reposition();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Mode is static and outlives the dialog, so without this the next opening could inherit
        // the last opener's mode.
        Mode = SelectMode.None;
    }
}
