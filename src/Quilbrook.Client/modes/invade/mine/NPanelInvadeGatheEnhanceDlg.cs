/*
 * Lets the player choose a target level for the mine and asks the server to raise it by the
 * difference. The buttons move m_AfterEnchantLevel, and UpdateInvadeGatheEnhanceDlg redraws both
 * sides from it and from the store's level. OnClick_MiningEnhance asks for confirmation, after
 * which SendPacketMiningEnhance tests the gold and sends the request. The dialog does not change
 * the store's level itself, so it must be updated again once that level has risen.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;

namespace Quilbrook.Modes;

/// <summary>Raises the mine: its output and capacity now and at the chosen level side by side, and the gold it costs.</summary>
public partial class NPanelInvadeGatheEnhanceDlg : NGuiBase, IInvadeMineDialog
{
    public required Label m_TxCurMiningLevel;
    public required Label m_TxCurMiningTime;
    public required Label m_TxCurMiningCount;
    public Label? m_TxCurGoldOreLevel;
    public Label? m_TxCurGoldOreTag;
    public required Label m_TxCurGoldOreCount;
    public required Label m_TxNextMiningLevel;
    public required Label m_TxNextMiningTime;
    public required Label m_TxNextMiningCount;
    public Label? m_TxNextGoldOreLevel;
    public Label? m_TxNextGoldOreTag;
    public required Label m_TxNextGoldOreCount;
    public required Label m_TxMiningEnhanceGold;
    public required Button m_BtnEnchant;
    public required Label m_TxEnchantLevel;
    /// <summary>
    /// The chosen target level, not the number of levels to add; from the start on it is kept at or
    /// below MaxLevel.
    /// </summary>
    public int m_AfterEnchantLevel;
    public required Node m_BtnEnchantMax;
    public required Label m_TxEnchantMax;

    private const int MaxLevel = (int)MAX_MINING_ENHANCE;

    public static NPanelInvadeGatheEnhanceDlg? sm_Instance => Current<NPanelInvadeGatheEnhanceDlg>.Instance;

    /// <summary>
    /// Read from the store on each use, so it follows a raise at once; without a store the mine
    /// counts as level 1.
    /// </summary>
    private static int Current => NInvadeInven.sm_Instance?.m_MineEnhance ?? 1;

    /// <summary>The levels that the request asks for.</summary>
    public int GetEnchantNum() => m_AfterEnchantLevel - Current;

    /// <summary>
    /// The price covers the whole span: from level 4 to a chosen 7 it is asked for 3 levels
    /// starting at 4.
    /// </summary>
    public int GetMiningEnhanceGold() => (int)NInvadeInven.GetMiningEnhanceGold(Current, GetEnchantNum());

    protected override void OnStart()
    {
        base.OnStart();
        // The next level is offered first; at the maximum the choice equals the current level and
        // the difference is 0.
        m_AfterEnchantLevel = Current < MaxLevel ? Current + 1 : Current;
        m_TxEnchantMax.Text = NUtil.Localize("Label_Invade_Mine_Enchant_Max");
        UpdateInvadeGatheEnhanceDlg();
    }

    public void UpdateInvadeGatheEnhanceDlg()
    {
        if (NInvadeInven.sm_Instance is not { } store)
            return;
        var current = (int)store.m_MineEnhance;
        ShowLevel(current, m_TxCurMiningLevel, m_TxCurGoldOreLevel, m_TxCurMiningTime, m_TxCurMiningCount, m_TxCurGoldOreCount);
        // After a raise from 4 to 5 the choice of 5 has been reached, so it moves on to 6. This
        // must come before the lines that show the choice and its price.
        if (m_AfterEnchantLevel < MaxLevel && m_AfterEnchantLevel == current)
            m_AfterEnchantLevel = current + 1;
        SetEnchantLevel(m_AfterEnchantLevel);
        ShowLevel(
            m_AfterEnchantLevel,
            m_TxNextMiningLevel,
            m_TxNextGoldOreLevel,
            m_TxNextMiningTime,
            m_TxNextMiningCount,
            m_TxNextGoldOreCount
        );
        var gold = GetMiningEnhanceGold();
        // At the maximum the price reads 0; below it, a price above the player's gold is shown in
        // red.
        m_TxMiningEnhanceGold.Text =
            current >= MaxLevel ? "0"
            : (NUserInstance.sm_Instance?.Gold ?? 0) < gold ? $"[ff0000]{NUtil.Grouped(gold)}"
            : NUtil.Grouped(gold);
    }

    public void SetEnchantLevel(int level)
    {
        // A choice below the current level would give a negative difference, so it is shown as 0.
        m_TxEnchantLevel.Text = $"{Math.Max(level - Current, 0)}";
        SetStateButton(Current < level);
    }

    public void SetStateButton(bool stateNormal)
    {
        (m_BtnEnchant.Enabled, m_BtnEnchant.LooksDisabled) = (stateNormal, !stateNormal);
        // The enhance button and the maximum mark replace each other: only one of them is active.
        m_BtnEnchant.Node.Active = Current < MaxLevel;
        m_BtnEnchantMax.Active = Current >= MaxLevel;
    }

    public void OnClick_EnchantMinus()
    {
        // Going down to the current level does not last, because the update lifts the choice to
        // one above it. Below the maximum, the least choice is therefore one level.
        if (Current < m_AfterEnchantLevel)
            m_AfterEnchantLevel--;
        UpdateInvadeGatheEnhanceDlg();
    }

    public void OnClick_EnchantPlus()
    {
        if (m_AfterEnchantLevel < MaxLevel)
            m_AfterEnchantLevel++;
        UpdateInvadeGatheEnhanceDlg();
    }

    public void OnClick_EnchantMax()
    {
        if (Current >= MaxLevel)
        {
            TellAtMax();
            return;
        }
        // Jumps to the top level whatever the player's gold; the price is tested only on sending.
        m_AfterEnchantLevel = MaxLevel;
        UpdateInvadeGatheEnhanceDlg();
    }

    public void OnClick_MiningEnhance()
    {
        if (Current >= MaxLevel)
            TellAtMax();
        else
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Invade_Mine_Study"),
                NUtil.Localize("Message_Invade_Mine_Study"),
                this,
                nameof(SendPacketMiningEnhance)
            );
    }

    /// <summary>Short of gold, the exchange offers rubies for it and then comes back here.</summary>
    public void SendPacketMiningEnhance()
    {
        var gold = GetMiningEnhanceGold();
        // The price is worked out and tested anew on each entry, as the exchange leads back to
        // this method. The exchange is given the full price, not the missing part.
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, gold))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold, (uint)gold, this, nameof(SendPacketMiningEnhance));
            return;
        }
        // Taken before the request is built, so a later change of the choice does not alter the
        // number sent.
        var levels = GetEnchantNum();
        NSession.Request(session => session.Process_InvadeMineEnhance(levels));
    }

    private static void TellAtMax() =>
        NOkMessageBox.OpenMessageBox(NUtil.Localize("Label_Invade_Mine_Study"), NUtil.Localize("Message_Invade_Mine_Max"));

    /// <summary>
    /// Fills one side of the comparison. The interval is the same at each level; only the output
    /// and the capacity are looked up by level.
    /// </summary>
    private static void ShowLevel(int level, Label mining, Label? storing, Label interval, Label output, Label capacity)
    {
        mining.Text = $"Lv.{level}";
        storing?.Text = $"Lv.{level}";
        interval.Text = NUtil.Localize("Invade_Mine_PoducePerMin", MINING_MINUTE);
        output.Text = Invariant.Format("{0}", NInvadeInven.GetMiningCount(level));
        capacity.Text = Invariant.Format("{0}", NInvadeInven.GetGoldOreStorageMax(level));
    }
}
