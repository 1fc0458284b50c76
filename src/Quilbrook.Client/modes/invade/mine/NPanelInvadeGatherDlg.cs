using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;

namespace Quilbrook.Modes;

/// <summary>
/// Turns the mine's ore into goods: the player spreads the day's extraction tries over six goods, each try buying a fixed
/// amount of one for a fixed price in ore, and extracts them all with one request.
/// </summary>
public partial class NPanelInvadeGatherDlg : NGuiBase
{
    /// <summary>The six goods in the order of their rows: what one try gives, and the lock of the row.</summary>
    private static readonly (uint PerTry, NPolicyLockContent Lock)[] Goods =
    [
        (UPDATE_GOLD, NPolicyLockContent.Invade_Exchange_Gold),
        (UPDATE_AMPLIFY, NPolicyLockContent.Invade_Exchange_MagicStone),
        (UPDATE_GOLD_BAR, NPolicyLockContent.Invade_Exchange_GoldBar),
        (UPDATE_MITHRIL, NPolicyLockContent.Invade_Exchange_Mithril),
        (UPDATE_SEAL, NPolicyLockContent.Invade_Exchange_Seal),
        (UPDATE_RUNE_G3, NPolicyLockContent.Invade_Exchange_RuneG3),
    ];

    public Grid? m_ContentGrid;
    public Node?[] m_LockContentObjs = [];
    public required Label m_TxMiningCount;
    public required Label m_TxGoldOreCount;
    public required Label m_TxNeedGoldOreCount;
    public required Label m_TxGather;
    public required Button m_BtnGather;

    /// <summary>The ore's colours while it suffices and once it is short.</summary>
    public Color m_EnoughColor = Color.White;
    public Color m_ShortColor = Color.Red;

    /// <summary>By good: the tries given to it, the ore of a try, and what a try gives.</summary>
    public Label?[] m_TxTries = [];
    public Label?[] m_TxNeedGoldOre = [];
    public Label?[] m_TxExchange = [];

    /// <summary>By good, the amount chosen (not the tries).</summary>
    private readonly long[] m_Amounts = new long[Goods.Length];
    private int m_Count;

    private static NInvadeInven? Invasion => NInvadeInven.sm_Instance;

    public int TryCount
    {
        get => m_Count;
        set
        {
            if (Invasion is { } store)
                m_Count = Maths.Clamp(value, 0, store.m_MiningCount);
        }
    }

    /// <summary>A try is left to give.</summary>
    public bool RemaindCount => Invasion is { } store && store.m_MiningCount - m_Count > 0;

    /// <summary>The ore that the chosen amounts cost, summed before it is cut to whole ore.</summary>
    public long NeedGoldOre => NSession.OreOf(Array.ConvertAll(m_Amounts, amount => (uint)amount));

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var (index, row) in m_LockContentObjs.Index())
            row?.Active = index < Goods.Length && !NUserInstance.IsLockContent(Goods[index].Lock);
        m_ContentGrid?.Reposition();
        UpdateInvadeGatherDlg();
    }

    public void OnClick_Gold_Up() => Up(0);

    public void OnClick_Gold_Dn() => Down(0);

    public void OnClick_Stone_Up() => Up(1);

    public void OnClick_Stone_Dn() => Down(1);

    public void OnClick_GoldBar_Up() => Up(2);

    public void OnClick_GoldBar_Dn() => Down(2);

    public void OnClick_Mithril_Up() => Up(3);

    public void OnClick_Mithril_Dn() => Down(3);

    public void OnClick_Seal_Up() => Up(4);

    public void OnClick_Seal_Dn() => Down(4);

    public void OnClick_Run3g_Up() => Up(5);

    public void OnClick_Run3g_Dn() => Down(5);

    public void UpdateInvadeGatherDlg()
    {
        for (var good = 0; good < Goods.Length; good++)
        {
            var perTry = Goods[good].PerTry;
            At(m_TxTries, good)?.Text = $"{(m_Amounts[good] < 1 ? m_Amounts[good] : (uint)m_Amounts[good] / perTry)}";
            At(m_TxNeedGoldOre, good)?.Text = $"{(int)(NSession.ExtractionGoods[good].OrePerUnit * perTry)}";
            At(m_TxExchange, good)?.Text = ExchangeText(good);
        }
        if (Invasion is not { } store)
            return;
        m_TxMiningCount.Text = $"{Maths.Clamp(store.m_MiningCount - m_Count, 0, (int)MAX_MINING_PER_DAY)}/{MAX_MINING_PER_DAY}";
        m_TxGather.Text = NUtil.Localize("Label_Invade_Mine_Gather", store.m_MiningCount, MAX_MINING_PER_DAY);
        var need = NeedGoldOre;
        m_TxNeedGoldOreCount.Text = $"{need}";
        m_TxNeedGoldOreCount.Color = need < store.m_Gold_Ore ? m_EnoughColor : m_ShortColor;
        m_TxGoldOreCount.Text = $"{(int)(store.m_Gold_Ore - need)}";
        var isShort = need > store.m_Gold_Ore;
        m_TxGoldOreCount.Color = isShort ? m_ShortColor : m_EnoughColor;
        (m_BtnGather.Enabled, m_BtnGather.LooksDisabled) = (!isShort, isShort);
    }

    public void OnClick_Generate()
    {
        var need = NeedGoldOre;
        var refusal =
            Invasion is not null && NInvadeInven.IsSeasonCalculate ? "Message_Invade_Mine_Season_NotGather"
            : need < 1 ? "Message_Invade_Mine_NotGather"
            : need > (Invasion?.m_Gold_Ore ?? 0) ? "Message_Invade_Mine_NotEnoughGoldOre"
            : Invasion is { m_MiningCount: 0 } ? "Message_Invade_Mine_TodayGatherAllUse"
            : null;
        if (refusal is not null)
        {
            NOkMessageBox.Notify(refusal);
            return;
        }
        var amounts = Array.ConvertAll(m_Amounts, amount => (uint)amount);
        NSession.Request(session =>
            session.Process_InvadeResourceExtraction((uint)m_Count, amounts[0], amounts[1], amounts[2], amounts[3], amounts[4], amounts[5])
        );
    }

    private void Up(int good)
    {
        if (Invasion is null || !RemaindCount)
            return;
        TryCount = m_Count + 1;
        m_Amounts[good] += Goods[good].PerTry;
        UpdateInvadeGatherDlg();
    }

    private void Down(int good)
    {
        if (Invasion is null)
            return;
        var fewer = m_Amounts[good] - Goods[good].PerTry;
        if (fewer < 0)
            m_Amounts[good] = 0;
        else
        {
            m_Amounts[good] = fewer;
            TryCount = m_Count - 1;
        }
        UpdateInvadeGatherDlg();
    }

    /// <summary>What one try gives: gold and stones with the number first, the others with the name first.</summary>
    private static string ExchangeText(int good)
    {
        var (name, perTry) = (GoodName(good), Goods[good].PerTry);
        return good < 2 ? $"{NUtil.Grouped(perTry)} {name}" : $"{name} {perTry}";
    }

    private static string GoodName(int good) => NUtil.Localize(good == 1 ? "Item_NS_Magic_Stone" : NSession.ExtractionGoods[good].Name);

    private static T? At<T>(T?[] labels, int index)
        where T : class => (uint)index < (uint)labels.Length ? labels[index] : null;
}
