/*
 * Shows the seven-day event package, sells it and claims its daily rewards. OnStart has Init
 * create the day rows once; UpdateGui then hands each step of the attendance board to its
 * NPackage7DayGui, which passes it to an NPackage7DayRewardGui. That one compares the step with
 * the player's attendance record in NUserInstance to mark it claimed or due, and calls back to the
 * dialog to place the one shared highlight. Meanwhile OnFrame runs UpdateDay about once a second.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Shop;

/// <summary>
/// The seven-day event package: seven days of rewards, claimed one a day once it is bought; it is sold while its
/// stage-clear event runs and the adventure has reached the event's stage.
/// </summary>
public partial class NPackage7DayDlg : NGuiBase, ISevenDayBoard
{
    private const int Days = 7;
    private const float CheckEvery = 1;

    public Grid? m_GridDay;
    public Button? m_BtnBuy;
    public Label? m_TxPrice;

    /// <summary>The currency of the price, which the button shows beside it.</summary>
    public Sprite? m_spPriceIcon;
    public Label? m_TxPolicy;
    public required Template m_PackageDayGuiPrefab;
    public List<NPackage7DayGui> m_packageDayList = [];
    /// <summary>
    /// The price last found; a redraw that finds no price of at least 1 keeps the earlier value.
    /// </summary>
    public int m_CostValue;
    public Node? m_SelectFx;
    public float m_LastUpdateTime;

    public static NPackage7DayDlg? sm_Instance => Current<NPackage7DayDlg>.Instance;

    private static NProductData? Product => NShopPackageInven.sm_Instance?.GetProductDataFromAttenceType(NAttendanceType.PackageDay7Event);

    protected override void OnStart()
    {
        base.OnStart();
        Init();
        UpdateDay();
    }

    protected override void OnFrame()
    {
        // The timer starts at 0, so the first frame checks at once. With frames of 0.25 seconds it
        // then goes 0.75, 0.5, 0.25, 0, and the fifth frame checks again. Unscaled time keeps it
        // running when the game's time is slowed or stopped.
        if (m_LastUpdateTime <= 0)
        {
            m_LastUpdateTime = CheckEvery;
            UpdateDay();
        }
        m_LastUpdateTime -= NUtil.UnscaledDeltaTime;
    }

    /// <summary>
    /// To be called once: it appends rows without clearing, so a second call would put seven more
    /// in the grid and the list.
    /// </summary>
    public void Init()
    {
        if (m_TxPolicy is not null)
        {
            var text = NUtil.Localize("Label_Purchase_7DayEvent_Desc");
            if (NShopInven.sm_Instance?.IsPolicyGui() == true)
                text += "\n" + NUtil.Localize("Label_Purchase_7DayEvent_Policy");
            m_TxPolicy.Text = text;
        }
        for (var day = 0; day < Days; day++)
            if (AddChild(m_GridDay?.Node, m_PackageDayGuiPrefab) is { } node && node.Get<NPackage7DayGui>() is { } row)
            {
                node.Active = true;
                m_packageDayList.Add(row);
            }
        m_GridDay?.Reposition();
        // Must follow the loop, because InitAttendance finds the rows by their position in
        // m_packageDayList.
        UpdateGui();
    }

    /// <summary>Redraws the days, and the button: its price, or that the package is bought.</summary>
    public void UpdateGui()
    {
        // Drawn before the product is looked up, so the days and their rewards appear even when no
        // product is found.
        InitAttendance(NShopPackageInven.ATTENDENCE_7DAY_EVENT, false);
        if (Product is not { } product)
            return;
        if (PackagePages.IsOwned(product.m_ProductIndex))
        {
            m_BtnBuy?.Enabled = false;
            m_spPriceIcon?.Node.Active = false;
            m_TxPrice?.Text = NUtil.Localize("Label_Purchase_Complete");
            return;
        }
        // The first price of at least 1 wins, and its position must match the cases in
        // ShowPriceIcon. Prices of 0, 500, 0, 0 give kind 1: m_CostValue becomes 500 and the ruby
        // icon shows. With four zeros kind is -1 and the icon is hidden.
        int[] prices = [product.GetGoldPrice(true), product.GetJewelPrice(true), product.GetMedalPrice(true), product.GetHonorPrice(true)];
        var kind = Array.FindIndex(prices, price => price >= 1);
        if (kind >= 0)
            m_CostValue = prices[kind];
        ShowPriceIcon(kind);
        m_TxPrice?.Text = $"{NUtil.Grouped(m_CostValue)} {NUtil.Localize("Label_Shop_Buy")}";
    }

    // The prices in the order above; a medal price has no currency of its own to show.
    private void ShowPriceIcon(int kind)
    {
        WealthType? currency = kind switch
        {
            0 => WealthType.Gold,
            1 => WealthType.Ruby,
            3 => WealthType.Honor,
            _ => null,
        };
        m_spPriceIcon?.Node.Active = currency is not null;
        // The sprite's name is built from the enum member's name, as in wealth_Ruby, so renaming a
        // member changes which sprite is asked for.
        if (currency is { } shown)
            m_spPriceIcon?.SpriteName = $"wealth_{shown}";
    }

    public void InitAttendance(uint attendanceIndex, bool isTypeRuby)
    {
        if (NDataManager.sm_Instance?.FindAttendanceDataMap(attendanceIndex) is not { } board)
            return;
        // Days count from 1 and rows from 0: day 1 goes to row 0 and day 7 to row 6. A day beyond
        // the rows made, such as an eighth, is skipped.
        foreach (var step in board.m_Step.Values)
            if (step.m_Day <= m_packageDayList.Count)
                m_packageDayList[step.m_Day - 1].UpdateGui(attendanceIndex, step);
    }

    /// <summary>
    /// Runs at the start and then about once a second, so it is repeated many times within the same
    /// day.
    /// </summary>
    public void UpdateDay()
    {
        NUserInstance.sm_Instance?.UpdateChangeLoginTime();
        NShopPackageInven.sm_Instance?.ProcessAttendenceUpdate();
    }

    /// <summary>Rings the reward that is due: the highlight moves into that day's place, and follows it as the days are laid out.</summary>
    public void SetSelectFx(Node place)
    {
        if (m_SelectFx is not { } fx)
            return;
        // There is one highlight for the whole board, so placing it on a day takes it away from
        // the day before. Dropping the world position and zeroing the local one puts it exactly on
        // its anchor.
        fx.SetParent(place, keepWorld: false);
        fx.LocalPosition = Vector3.Zero;
        fx.Active = true;
    }

    /// <summary>The name of the stage that the event asks to clear, null for a stage that the tables lack.</summary>
    private static partial string? StageName(int stageIndex);

    /// <summary>Buys the package in rubies while its event allows; otherwise says what is missing.</summary>
    public void OnClick_Buy()
    {
        // A missing inventory counts as not allowed. The message then depends on the event: none
        // running, a stage still to clear, which is named from Data1, or a stage without a name in
        // the tables.
        if (NShopPackageInven.sm_Instance?.IsEnablePurchase7Day() != true)
        {
            var running = ShopEvents.Store?.GetEnableEvent(NEventType.StageClearAttendence);
            if (running is null)
                NOkMessageBox.Notify("ERROR_EVENT_INFO");
            else if (StageName(running.Data1) is { } stage)
                NOkMessageBox.Notify("Event_Stage_NeedCondition", stage);
            else
                NOkMessageBox.Notify("ERROR_EVENT_STEP");
            return;
        }
        if (Product is { } product)
            PackagePages.BuyWithRubies(product);
    }
}

/// <summary>One day of the seven-day event package.</summary>
public partial class NPackage7DayGui : Component
{
    public Label? m_TxDay;
    public NPackage7DayRewardGui? m_RewardFree;
    public NPackage7DayRewardGui? m_RewardRuby;
    public int m_Index;
    public NAttendanceStepData? m_AttendanceStepData;

    public void UpdateGui(uint attendanceIndex, NAttendanceStepData step)
    {
        (m_Index, m_AttendanceStepData) = (step.m_Day, step);
        m_TxDay?.Text = NUtil.Localize("Event_Package_Day_Count", step.m_Day);
        // Another attendance index changes only the day's label and leaves the rewards as they
        // were.
        if (attendanceIndex == NShopPackageInven.ATTENDENCE_7DAY_EVENT)
            m_RewardFree?.UpdateGui(attendanceIndex, step);
    }
}

/// <summary>The rewards of one day of the seven-day event package, and whether it is claimed, missed or due.</summary>
public partial class NPackage7DayRewardGui : Component
{
    public List<NUpdateCardInstInfo> m_RewardCardList = [];
    public List<NUpdateItemInfo> m_RewardItemList = [];
    public Grid? m_Grid;
    public Node? m_ObjComplete;
    public Node? m_ObjFail;
    public Node? m_BtnGet;
    public Node? m_ObjPos;
    /// <summary>
    /// The two places of m_ObjPos: a redraw returns it to m_DefaultPos, and it moves to m_GetPos
    /// only while the claim button shows.
    /// </summary>
    public Vector3 m_GetPos;
    public Vector3 m_DefaultPos;
    public Node? m_PosFx;
    /// <summary>
    /// The record found by the last drawing, which OnClick_Get uses to know what to claim; null
    /// until the player has one.
    /// </summary>
    public NetAttendenceInfo? m_NetAttendenceInfo;

    public void UpdateGui(uint attendanceIndex, NAttendanceStepData? step)
    {
        // The marks and the button are switched off first, because the state methods mostly switch
        // on. Without this, a day claimed since the last drawing would keep its claim button
        // beside the complete mark.
        m_ObjComplete?.Active = false;
        m_ObjFail?.Active = false;
        m_BtnGet?.Active = false;
        if (step is null)
            return;
        m_ObjPos?.LocalPosition = m_DefaultPos;
        if (attendanceIndex == NShopPackageInven.ATTENDENCE_7DAY_EVENT)
            UpdateRewardRuby(attendanceIndex, step);
        ShowRewards(step.m_RewardData);
    }

    /// <summary>A claimed day is marked; the day due today can be claimed; a reached day neither claimed nor due shows nothing.</summary>
    public void UpdateRewardRuby(uint attendanceIndex, NAttendanceStepData step)
    {
        m_NetAttendenceInfo = NUserInstance.sm_Instance?.FindAttendenceInfo(attendanceIndex);
        // Without a record, or for a day not yet reached, only the rewards show. With record.Day
        // at 3, days 4 to 7 stop here.
        if (m_NetAttendenceInfo is not { } record || step.m_Day > record.Day)
            return;
        var claimed = NUserInstance.sm_Instance?.FindAttendenceCheckInfo(attendanceIndex, step.m_Day) is not null;
        if (claimed)
            SetComplete(true);
        // Comes before the return for claimed days, so the highlight stays on today's reward after
        // it is taken.
        if (record.Attendence == step.m_Day && m_PosFx is { } anchor)
            NPackage7DayDlg.sm_Instance?.SetSelectFx(anchor);
        if (claimed)
            return;
        // With Attendence 3 and today's reward not taken, an unclaimed day 3 gets the button,
        // while an unclaimed day 2 gets neither button nor mark.
        if (record.Attendence == step.m_Day && !record.TodayRewarded)
        {
            m_BtnGet?.Active = true;
            m_ObjPos?.LocalPosition = m_GetPos;
        }
    }

    /// <summary>The other reading of a day's state, by the day reached rather than the claims.</summary>
    public void UpdateRewardFree(uint attendanceIndex, NAttendanceStepData step)
    {
        m_NetAttendenceInfo = NUserInstance.sm_Instance?.FindAttendenceInfo(attendanceIndex);
        if (m_NetAttendenceInfo is not { } record)
            return;
        // Only the day equal to record.Day can be due; TodayRewarded decides between the claim
        // button and the complete mark.
        if (step.m_Day == record.Day)
        {
            if (attendanceIndex == NShopPackageInven.ATTENDENCE_7DAY_EVENT && m_PosFx is { } anchor)
                NPackage7DayDlg.sm_Instance?.SetSelectFx(anchor);
            if (!record.TodayRewarded)
            {
                m_BtnGet?.Active = true;
                m_ObjPos?.LocalPosition = m_GetPos;
            }
            else
                m_ObjComplete?.Active = true;
        }
        else if (step.m_Day < record.Day && NUserInstance.sm_Instance is { } user)
            foreach (var check in user.m_AttendenceCheckList.Where(check => check.AttendenceIndex == attendanceIndex))
            {
                // Marked as failed first, then corrected if a check for this very day turns up.
                // With checks for days 1 and 3, day 3 is failed at the first check and complete at
                // the second, while day 2 ends as failed. The break keeps a later check from
                // undoing the match.
                SetComplete(false);
                if (check.Day == step.m_Day)
                {
                    SetComplete(true);
                    break;
                }
            }
    }

    /// <summary>
    /// The two marks exclude each other here; showing neither is left to the reset in UpdateGui.
    /// </summary>
    public void SetComplete(bool complete)
    {
        m_ObjComplete?.Active = complete;
        m_ObjFail?.Active = !complete;
    }

    public void OnClick_Get()
    {
        // Does nothing without a record or a session. The claim names only the attendance, not the
        // day.
        if (m_NetAttendenceInfo is { } record && NSession.sm_Session is { } session)
            StartRoutine(session.Process_AttendenceCheck(record.AttendenceIndex));
    }

    /// <summary>Each reward as an item, a currency's item among them, or a hero.</summary>
    private void ShowRewards(NRewardData? rewards)
    {
        foreach (var card in m_RewardCardList)
            card.Node.Active = false;
        var entries = rewards?.m_Rewards ?? [];
        // Stops at the shortest of the three lists: three rewards with two card slots and two item
        // slots show two. The card and item slots at the same position stand for one reward, and
        // at most one of them is made active.
        for (var i = 0; i < entries.Count && i < m_RewardCardList.Count && i < m_RewardItemList.Count; i++)
        {
            var (reward, cardSlot, itemSlot) = (entries[i], m_RewardCardList[i], m_RewardItemList[i]);
            // An item reward shows only its first item; other kinds are looked up as a currency,
            // and a null there leaves the choice to the hero below.
            var item =
                reward.Reposit == NRewardReposit.ItemInven
                    ? reward.GetItems() is [{ } first, ..]
                        ? first
                        : null
                    : NConstants.GetWealthData(reward.Reposit);
            var card = reward.Reposit == NRewardReposit.CardInven && reward.GetCards() is [var hero, ..] ? hero : null;
            var count = reward.GetCount(NRewardData.NRewardBase.CountType.Min);
            if (item is not null)
            {
                // The unused slot is emptied as well as hidden, so no earlier reward remains in
                // it.
                cardSlot.InitCardInfo();
                cardSlot.Node.Active = false;
                var owned = new NItemInstance(item) { m_ItemCount = count };
                // The name style is set before Item_Inst, so it is already in place when the slot
                // receives its item.
                itemSlot.m_NameType = PackagePages.NameStyle(owned, goodsLotteryByName: false);
                itemSlot.Node.Active = true;
                itemSlot.Item_Inst = owned;
            }
            else if (card is not null)
            {
                itemSlot.InitItemInfo();
                itemSlot.Node.Active = false;
                cardSlot.Node.Active = true;
                cardSlot.Card_Data = card;
            }
            else
            {
                // A reward that is neither item, currency nor hero leaves its place empty, and
                // later rewards keep their own positions in the lists.
                cardSlot.InitCardInfo();
                itemSlot.InitItemInfo();
                cardSlot.Node.Active = itemSlot.Node.Active = false;
            }
        }
        // Runs after the slots are switched on or off, so that the layout follows their final
        // state.
        m_Grid?.Reposition();
    }
}
