/*
 * Draws the work area for one item and prices its operations. UpdateByItemInst drives it: it
 * clears the old view, reads the item's counts into m_Max_Opt_Cnt, m_AddBuffCnt and m_AmplifyCnt,
 * and then shows buttons, options, states and costs in that order. Those three fields are shared
 * with the button handlers and the before and after columns. ShowButtons has to come first because
 * its state check may cap the counts that the later steps read.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS.ItemBuffAwaken;
using static Quilbrook.Items.NUpdateAwakenItemInfo.AWAKEN_ITME_STATE;

namespace Quilbrook.Items;

/// <summary>
/// The work area of the awaken dialog: the item, its options before and after the latest result, what each operation
/// costs, and the buttons that awaken, amplify and convert.
/// </summary>
public partial class NUpdateAwakenItemInfo : NUpdateItem
{
    public enum AWAKEN_ITME_STATE
    {
        AIS_AWAKEN,
        AIS_AMPLIFY,
        AIS_ABILITYCONVERT,
    }

    public Table? m_TableOption;
    public ScrollView? m_ScrollViewOption;
    public Template? m_PrefabOption;
    public required Widget m_wgInfoBase;
    public required Template m_objInfoPrefab;
    public Label? m_lbCurrentState;
    public Label? m_lbNextState;
    /// <summary>
    /// The two arrays run in parallel: the same index in both is one option before and after.
    /// </summary>
    public Label?[] m_lbCurrentAbility = [];
    public Label?[] m_lbNextAbility = [];
    public Sprite? m_spConvertStone;
    public Sprite? m_spAwakenStone;
    public Sprite? m_spAmplyStone;
    public Label? m_lbConvertStoneCost;
    public Label? m_lbAwakenStoneCost;
    public Label? m_lbAmplyStoneCost;
    public Label? m_lbConvertGoldCost;
    public Label? m_lbAwakenGoldCost;
    public Label? m_lbAmplyGoldCost;
    public Button? m_btnAwaken;
    public Button? m_btnAmplify;
    public Button? m_btnAbilityConvert;
    public Sprite? m_spStone;
    public Label? m_lpStoneValue;
    public Sprite? m_spProtectTicket;
    public Label? m_lpTicketValue;

    public NUpdateItemInfo? m_itemInfo;
    /// <summary>
    /// Options counted on the item, held down to m_Max_Opt_Cnt by GetCurrentAwakenItemState.
    /// </summary>
    public int m_AddBuffCnt;
    public int m_AmplifyCnt = 1;
    /// <summary>
    /// Follows from the item's grade through AwakenPrices.MaxOptions: grade 5 allows 3 options,
    /// grade 2 none.
    /// </summary>
    public int m_Max_Opt_Cnt;

    private static NpanelAwakenItemGui? Dialog => NpanelAwakenItemGui.sm_Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_itemInfo = NGuiBase.AddChild(m_wgInfoBase.Node, m_objInfoPrefab).Get<NUpdateItemInfo>();
    }

    public override void InitItemInfo()
    {
        base.InitItemInfo();
        NGuiBase.UnActiveChild(m_TableOption?.Node);
        // ShowButtons and ShowStates switch back on only what the new item needs, so whatever is
        // not hidden here would stay from the item before.
        foreach (var part in new Component?[] { m_lbCurrentState, m_lbNextState, m_btnAwaken, m_btnAmplify, m_btnAbilityConvert })
            part?.Node.Active = false;
        foreach (var label in m_lbCurrentAbility.Concat(m_lbNextAbility))
            label?.Node.Active = false;
    }

    public override void UpdateByItemInst()
    {
        InitItemInfo();
        base.UpdateByItemInst();
        var item = Item_Inst;
        // The nested info view gets the same item, null included, so the two do not show different
        // items.
        m_itemInfo?.Item_Inst = item;
        // Without an item the grade counts as 0, which gives a maximum of 0 options.
        m_Max_Opt_Cnt = AwakenPrices.MaxOptions(item?.GetItemGrade() ?? 0);
        m_AddBuffCnt = item?.AwakenCount ?? 0;
        m_AmplifyCnt = item?.GetItemAmplify() ?? 0;

        ShowButtons();
        ShowOptions(item);
        ShowStates(item);
        ShowCosts();
    }

    /// <summary>
    /// Finds the next operation, and also caps the shared counts on the way. With a maximum of 3,
    /// an item with 2 options is to be awakened; with 3 it is to be amplified until the level
    /// reaches its cap, and converted after that.
    /// </summary>
    public AWAKEN_ITME_STATE GetCurrentAwakenItemState(int options, int level)
    {
        if (options < m_Max_Opt_Cnt)
            return AIS_AWAKEN;
        // An item with more options than its grade allows is counted as full, so lines and prices
        // do not go beyond the maximum.
        m_AddBuffCnt = m_Max_Opt_Cnt;
        if (m_AmplifyCnt <= 0)
            return AIS_AMPLIFY;
        if (level < ITEM_BUFF_MAX_AMPLIFY_LEVEL)
            return AIS_AMPLIFY;
        m_AmplifyCnt = ITEM_BUFF_MAX_AMPLIFY_LEVEL;
        return AIS_ABILITYCONVERT;
    }

    public static void SetButton(Button? button, bool enabled) => button?.Enabled = enabled;

    public int GetStoneCost(AWAKEN_ITME_STATE state, int options, int level) => PriceOf(state, options, level).Stones;

    public int GetGoldCost(AWAKEN_ITME_STATE state, int options, int level) => PriceOf(state, options, level).Gold;

    /// <summary>
    /// Awakening and conversion are priced by the number of options and amplification by the level;
    /// the argument that does not matter to a state is ignored.
    /// </summary>
    private static (int Stones, int Gold) PriceOf(AWAKEN_ITME_STATE state, int options, int level) =>
        state switch
        {
            AIS_AWAKEN => AwakenPrices.Awaken(options),
            AIS_AMPLIFY => AwakenPrices.Amplify(level),
            AIS_ABILITYCONVERT => AwakenPrices.Convert(options),
            _ => (0, 0),
        };

    private void ShowButtons()
    {
        // Awakening and amplifying exclude each other: with 2 of 3 options the first button shows,
        // with 3 of 3 the second.
        m_btnAwaken?.Node.Active = m_AddBuffCnt < m_Max_Opt_Cnt;
        m_btnAmplify?.Node.Active = m_AddBuffCnt >= m_Max_Opt_Cnt;
        m_btnAbilityConvert?.Node.Active = m_AddBuffCnt > 0;
        if (GetCurrentAwakenItemState(m_AddBuffCnt, m_AmplifyCnt) == AIS_AWAKEN)
        {
            SetButton(m_btnAwaken, true);
            return;
        }
        // At the level cap the amplify button stays visible but cannot be pressed.
        SetButton(m_btnAmplify, m_AmplifyCnt < ITEM_BUFF_MAX_AMPLIFY_LEVEL);
        SetButton(m_btnAbilityConvert, m_AddBuffCnt == m_Max_Opt_Cnt);
    }

    private void ShowOptions(NItemInstance? item)
    {
        if (m_TableOption is not { } table || m_PrefabOption is not { } template)
            return;
        var row = Item_Data;
        var data = NDataManager.sm_Instance;
        // The item row's own buffs grow with the enhance level and the awakened options with the
        // amplify level, so each loop passes 0 for the other one.
        var (enhance, amplify, roll) = (item?.GetItemEnhance() ?? 0, item?.GetItemAmplify() ?? 0, item?.GetRandAmp() ?? 0);
        foreach (var buff in row?.m_BuffList?.OfType<NBuffData>() ?? [])
            NextLine().Show(buff, roll, enhance, 0, 1, NItemOptDescGui.Plain);
        // An option whose buff row is not found gets no line here, while the state columns write a
        // fallback text for it.
        foreach (var option in (item?.BaseInfo.buffs ?? []).Take(m_AddBuffCnt))
            if (data?.FindBuffData((int)option.buffIdx) is { } buff)
                NextLine().Show(buff, roll, 0, amplify, 1, NItemOptDescGui.Awakened);
        // The skill is described one level above the enhancement: an item at +4 shows skill level
        // 5, and no item shows level 1.
        if (row is { m_SkillData: { } skill, IsDevilCrystal: false })
            NextLine().ShowText(skill.GetSkillDesc(null, item is null ? 1 : enhance + 1));
        // Done after the last line is added, so that the view is reset with its full content.
        m_ScrollViewOption?.ResetPosition();

        NItemOptDescGui NextLine() => NGuiBase.TakeChild<NItemOptDescGui>(table.Node, template);
    }

    private void ShowCosts()
    {
        var stoneRow = NDataManager.sm_Instance?.FindItemDataByType(NItemType.MaterialAmplify);
        var bag = NItemInven.sm_Instance;
        // The stock is written only where the layout has the icon and a bag exists; a missing
        // stone row counts as 0.
        if (m_spStone is not null && bag is not null)
        {
            ShowIcon(m_spStone, stoneRow);
            m_lpStoneValue?.Text = Amount(stoneRow is null ? 0 : bag.GetHaveItemCount(stoneRow.m_ItemIndex));
        }
        if (m_spProtectTicket is not null && bag is not null)
        {
            var ticketRow = NDataManager.sm_Instance?.FindItemDataByType(NItemType.BrokeAmplifyProtect);
            ShowIcon(m_spProtectTicket, ticketRow);
            m_lpTicketValue?.Text = Amount(ticketRow is null ? 0 : bag.GetHaveItemCount(ticketRow.m_ItemIndex));
        }
        foreach (var icon in new[] { m_spConvertStone, m_spAwakenStone, m_spAmplyStone })
            ShowIcon(icon, stoneRow);

        (Label? Stones, Label? Gold, AWAKEN_ITME_STATE State)[] costs =
        [
            (m_lbConvertStoneCost, m_lbConvertGoldCost, AIS_ABILITYCONVERT),
            (m_lbAwakenStoneCost, m_lbAwakenGoldCost, AIS_AWAKEN),
            (m_lbAmplyStoneCost, m_lbAmplyGoldCost, AIS_AMPLIFY),
        ];
        // All three prices are written whichever buttons are visible, each from the same counts
        // that the handlers charge by.
        foreach (var (stones, gold, state) in costs)
        {
            stones?.Text = Amount(GetStoneCost(state, m_AddBuffCnt, m_AmplifyCnt));
            gold?.Text = Amount(GetGoldCost(state, m_AddBuffCnt, m_AmplifyCnt));
        }
    }

    private static void ShowIcon(Sprite? icon, NItemData? row)
    {
        if (icon is not null && row is not null)
            (icon.Atlas, icon.SpriteName) = ItemLooks.IconOf(row, _ => "", false, 0);
    }

    /// <summary>
    /// Zero needs its own case because "#,###" prints no digit for it; 1234567 gives "1,234,567".
    /// </summary>
    private static string Amount(long count) => count < 1 ? "0" : Invariant.Format("{0:#,###}", count);
}
