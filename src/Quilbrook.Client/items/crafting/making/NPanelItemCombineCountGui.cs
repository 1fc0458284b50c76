/*
 * Lets the player pick a count for the recipe selected in the bag and hands it to the forge to be
 * made. OnStart asks the recipe for the largest count the bag's items allow; buttons and slider
 * then go through ContinueCount, which clamps the count and raises m_Update. The next OnFrame sees
 * that flag and redraws slider, label and price. OnClick_Combine stores the count in the bag and
 * calls SendCombine2.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Tavro;

namespace Quilbrook.Items;

/// <summary>How many of a stackable result to make, at most what the spendable pieces allow, with the price of that many.</summary>
public partial class NPanelItemCombineCountGui : NGuiBase
{
    public const string Key = "bundle/gui/itemmake/NPanelItemCombineCountGui.prefab";

    public WealthType useWeath;
    public Label? m_lbCount;
    public Slider? m_Slider;
    public Node? m_spTavro;
    public Node? m_spDiamond;

    private int m_Count = 1;
    private bool m_Update = true;
    /// <summary>
    /// True while OnFrame moves the slider itself, so that OnChange_Count ignores the move instead
    /// of writing a rounded-down count back.
    /// </summary>
    private bool m_UpdateSlider;

    public static NPanelItemCombineCountGui? sm_Instance => Current<NPanelItemCombineCountGui>.Instance;

    public int PossibleCountMax { get; private set; }

    public int CountMin => Recipe?.m_ItemData is null ? 0 : 1;

    public int ContinueCount
    {
        get => m_Count;
        set
        {
            // The minimum is applied last and wins: with a recipe but no materials,
            // PossibleCountMax is 0 and the count still becomes 1, which OnClick_Combine then
            // refuses.
            m_Count = Math.Max(CountMin, Math.Min(value, PossibleCountMax));
            m_Update = true;
        }
    }

    private static NItemCombineData? Recipe => NItemInven.sm_Instance?.SelectCombineData;

    protected override void OnStart()
    {
        base.OnStart();
        PossibleCountMax = NItemInven.sm_Instance is { } bag && Recipe is { } recipe ? recipe.GetPossible_Count(bag.m_ItemMap) : 0;
        ContinueCount = m_Count;
    }

    public void Init(WealthType currency)
    {
        useWeath = currency;
        m_spTavro?.Active = currency is WealthType.Tavro or WealthType.Bnb;
        m_spDiamond?.Active = currency == WealthType.Diamond;
        var token = currency == WealthType.Bnb ? WealthType.Bnb : WealthType.Tavro;
        m_spTavro?.GetInChildren<TokenPriceCtrl>()?.wealth = token;
        m_spTavro?.GetInChildren<Sprite>()?.SpriteName = $"wealth_{token}";
        m_Update = true;
    }

    public void OnClick_Up() => ContinueCount = m_Count + 1;

    public void OnClick_Dn() => ContinueCount = m_Count - 1;

    public void OnClick_Min() => ContinueCount = CountMin;

    public void OnClick_Max() => ContinueCount = PossibleCountMax;

    public void OnChange_Count()
    {
        if (m_UpdateSlider || m_Slider is null)
            return;
        // The cast drops the fraction: with a maximum of 7, a slider at 0.5 gives 3.5 and so 3. At
        // 0 the setter lifts the count to 1 when a recipe is chosen.
        ContinueCount = (int)(m_Slider.Value * PossibleCountMax);
    }

    public void OnClick_Combine()
    {
        if (NItemInven.sm_Instance is not { } bag)
            return;
        if (PossibleCountMax < m_Count || m_Count < 1)
        {
            NOkMessageBox.Notify("Message_HeroEvo_NeedMaterialErr");
            return;
        }
        // SendCombine2 reads the count from the bag, so it must be stored before the call.
        bag.SelectCombineCnt = m_Count;
        NSceneItemMakeRootGuiV3.sm_Instance?.SendCombine2(useWeath);
        OnClick_Close();
    }

    public void OnClick_Cancle() => OnClick_Close();

    protected override void OnFrame()
    {
        if (!m_Update)
            return;
        m_Update = false;
        if (m_Slider is { } slider)
        {
            m_UpdateSlider = true;
            slider.Value = PossibleCountMax > 0 ? (float)m_Count / PossibleCountMax : 0;
            m_UpdateSlider = false;
        }
        m_lbCount?.Text = Invariant.Format("{0}/{1}", m_Count, PossibleCountMax);
        if (Recipe is not { } recipe)
            return;
        if (useWeath == WealthType.Diamond)
            m_spDiamond?.GetInChildren<Label>()?.Text = NUtil.Grouped(recipe.GetDiamondCost(m_Count));
        else
            m_spTavro?.GetInChildren<TokenPriceCtrl>()?.SetUsdPrice(recipe.GetTavroCost(m_Count));
    }
}
