/*
 * Runs the mercenary dialog: it picks the tab, draws it from NMercenaryInven and enables the
 * buttons. OnStart opens a tab and asks for fresh data, and UpdateFrame switches tabs.
 * UpdateLastFrame redraws the current tab and is what the server's replies call. Drawing the hire
 * or ranking tab may itself send a request; the store's throttle keeps reply and redraw from
 * chasing each other. OnFrame watches the hire's end and the remaining time.
 */
using GameSort;
using Quilbrook.App;
using static Quilbrook.Data.NConstantsCS.Mercenary;

namespace Quilbrook.Heroes;

/// <summary>
/// The mercenary market in four tabs: hiring another player's hero, lending one of the player's own, the ranking with
/// the profits, and the spawn levels that keep a hired mercenary longer on the field.
/// </summary>
public partial class NMercenaryDlg : NGuiBase, IMercenaryScreen
{
    /// <summary>
    /// The values serve as indexes into m_TgList and m_FrameList and as the cases of DrawTab, so
    /// their order must match the order of the tabs.
    /// </summary>
    public enum RestoreGui
    {
        None = -1,
        Hire,
        Regist,
        Rank,
        Enhance,
    }

    /// <summary>The tab to open on next time; none after it has been used.</summary>
    public static RestoreGui Restore = RestoreGui.None;

    public Toggle[] m_TgList = [];
    public Node[] m_FrameList = [];
    public int m_LastSelectIdx;
    public required NMercenaryDeckInvenGui m_MercenaryDeckInvenGui;
    public required NHeroDeckInvenGui m_NHeroDeckInvenGui;
    public required NMercenaryRankInvenGui m_NMercenaryRankInvenGui;
    /// <summary>
    /// Set once the hero list has its filters and sorting.
    /// </summary>
    public bool m_InitInven;
    public required NMercenaryCardGui m_MercenaryHireCurrent;
    public required NMercenaryCardGui m_MercenaryHireSelect;
    public required NMercenaryCardGui m_MercenaryRegiCurrent;
    public required NMercenaryCardGui m_MercenaryRegiSelect;
    public NCardInstance? m_RegistSelectCard;
    /// <summary>
    /// Starts at the minimum, so a hero can be lent without opening the down payment dialog.
    /// </summary>
    public int m_SetDownPayment = (int)DOWNPAYMENT_MIN;
    public NMercenaryInfo? m_HireSelectInfo;
    public Node? m_RemainTimeGroup;
    public Label? m_lbRemainHireTime;
    public Label? m_lbHireGold;
    public Label? m_lbRegistGold;
    public Label? m_lbTotlaHireCnt;
    public Label? m_lbHireCnt;
    public Label? m_lbProfits;
    /// <summary>
    /// How many levels the next enhancement adds; StepLevels keeps it at 1 or more.
    /// </summary>
    public int m_AfterEnchantLevel = 1;

    /// <summary>
    /// Does not redraw; the reply that calls it does so right afterwards.
    /// </summary>
    public void ResetEnhanceSteps() => m_AfterEnchantLevel = 1;

    public Label? m_lbCurrentEnhance;
    public Label? m_lbCurrentSpawnTime;
    public Label? m_lbNextEnhance;
    public Label? m_lbNextSpawnTime;
    public Label? m_lbEnhancePrice;
    public Label? m_lbTryEnhanceCount;
    public Button? m_BtnHire;
    public Button? m_BtnHireSelectDetail;
    public Button? m_BtnFire;
    public Button? m_BtnSetDownPayment;
    public Button? m_BtnRegist;
    public Button? m_BtnUnRegist;
    public Button? m_BtnCalcul;
    public Button? m_BtnEnhance;
    public Node? m_BtnEnhanceMax;

    /// <summary>Whether the hire lasted in the previous frame, so that its end redraws the tab by itself.</summary>
    public bool m_LastUpdate;

    public static NMercenaryDlg? sm_Instance => Current<NMercenaryDlg>.Instance;

    private static NMercenaryInven? Store => NMercenaryInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        // Takes the tab and resets Restore in one go, so the next opening is not sent there again.
        if (Restore != RestoreGui.None)
            (m_LastSelectIdx, Restore) = ((int)Restore, RestoreGui.None);
        // Set silently, as the tab is shown below and needs no change event.
        if (m_TgList.ElementAtOrDefault(m_LastSelectIdx) is { } toggle)
            toggle.SetSilently(true);
        ShowFrame(m_LastSelectIdx);
        // The profits are asked for only when the whole record was not, since that record contains
        // them. If a request went out, its reply draws the tab; if none did, the tab is drawn now
        // from what the store holds.
        if (Store is not { } store || !(store.Request_MercenaryInfo(false) || store.Request_MercenaryProfits(false)))
            UpdateLastFrame();
    }

    protected override void OnFrame()
    {
        var effective = Store?.IsEffectiveHire == true;
        m_RemainTimeGroup?.Active = effective;
        // m_LastUpdate starts false, so a lasting hire redraws the tab on the first frame, and its
        // end redraws it once more to empty the slot and disable dismissal.
        if (effective != m_LastUpdate)
        {
            m_LastUpdate = effective;
            UpdateLastFrame();
        }
        if (effective && Store is { } store)
            m_lbRemainHireTime?.Text = RemainText(store.RemainTime);
    }

    /// <summary>"49:05" for 49 hours and 5 minutes: hours, a colon, two-digit minutes.</summary>
    public static string RemainText(TimeSpan left)
    {
        // TimeSpan.Hours runs only to 23, so the days are added: 2 days and 1 hour give 49.
        // Seconds are dropped.
        var hours = left.Days * 24 + left.Hours;
        return $"{Digits(hours)}:{Digits(left.Minutes)}";

        static string Digits(int value) => value > 9 ? $"{value}" : $"0{value}";
    }

    /// <summary>A tab's toggle has changed; only one switched on counts.</summary>
    public void OnToggle_Tab(int tab)
    {
        // The toggle being switched off reports a change too, and must not switch the tab back.
        if (m_TgList.ElementAtOrDefault(tab) is { Value: true })
            OnClick_Tab(tab);
    }

    public void OnClick_Tab(int tab)
    {
        if (tab != m_LastSelectIdx)
            UpdateFrame(tab);
    }

    /// <summary>Switches to a tab; another tab drops both choices.</summary>
    public void UpdateFrame(int tab)
    {
        // Turns away RestoreGui.None, which is -1.
        if (tab < 0)
            return;
        if (m_TgList.ElementAtOrDefault(tab) is { } toggle)
            toggle.SetSilently(true);
        ShowFrame(tab);
        // Compared before m_LastSelectIdx is overwritten below; the other way round the choices
        // would never be dropped.
        if (tab != m_LastSelectIdx)
        {
            ClearRegistSelectMercenary();
            ClearHireSelectMercenary();
        }
        m_LastSelectIdx = tab;
        DrawTab(tab);
        UpdateButtons();
    }

    /// <summary>
    /// Safe to call with the tab unchanged: it keeps both choices, unlike a switch of tabs.
    /// </summary>
    public void UpdateLastFrame()
    {
        DrawTab(m_LastSelectIdx);
        UpdateButtons();
    }

    private void ShowFrame(int tab)
    {
        NUtil.ShowOnly(m_FrameList, tab);
    }

    private void DrawTab(int tab)
    {
        // A number outside the four tabs draws nothing.
        switch ((RestoreGui)tab)
        {
            case RestoreGui.Hire:
                DrawHire();
                break;
            case RestoreGui.Regist:
                DrawRegist();
                break;
            case RestoreGui.Rank:
                DrawRank();
                break;
            case RestoreGui.Enhance:
                DrawEnhance();
                break;
        }
    }

    private void DrawHire()
    {
        m_lbHireGold?.Text = NUtil.Grouped(HIRE_PRICE);
        // When a request goes out, drawing stops here and the reply calls UpdateLastFrame. By then
        // the list is normally not due, so the second pass gets through to the drawing.
        if (Store is not { } store || store.Request_FriendMercenaryList(false))
            return;
        // A hire that has run out may still have its hero in the store, so the time decides
        // whether the slot is filled.
        m_MercenaryHireCurrent.MercenaryInfo = store.IsEffectiveHire ? store.m_HireInfo : null;
        m_MercenaryHireSelect.MercenaryInfo = m_HireSelectInfo;
        m_MercenaryDeckInvenGui.UpdateGui();
        // Has to follow UpdateGui, which fills the list with new records and sets no mark.
        m_MercenaryDeckInvenGui.SetSelect(m_HireSelectInfo);
    }

    private void DrawRegist()
    {
        // The filters and the sorting are set on the first draw only; later draws leave the list's
        // settings alone.
        if (!m_InitInven)
        {
            m_InitInven = true;
            var list = m_NHeroDeckInvenGui;
            list.SetPoupList(SortTool.CardInvenDefault);
            list.SetFirstEnhanceAmpTopSort(true);
            (list.m_ExceptSendGuild, list.m_ExceptSendTraining, list.m_ExceptPeriod, list.m_ExceptMercenary) = (true, true, true, true);
            (list.m_ExceptMasterCard, list.m_ExceptionTroop, list.m_ExceptLockCard, list.m_SelectGroupCheck) = (false, false, false, false);
            list.m_SelectSort = SortType.Grade;
        }
        m_NHeroDeckInvenGui.UpdateGui();
        // The store keeps a record even when nothing is lent, so an empty card, not a null record,
        // means an empty slot.
        m_MercenaryRegiCurrent.MercenaryInfo = Store?.m_RegistInfo is { card: not null } registered ? registered : null;
        ShowRegistSelect();
        m_lbRegistGold?.Text = NUtil.Grouped(REGIST_PRICE);
    }

    private void DrawRank()
    {
        if (Store is not { } store)
            return;
        m_lbTotlaHireCnt?.Text = NUtil.Grouped(store.TotalHireCount);
        m_lbHireCnt?.Text = NUtil.Grouped(store.HireCount);
        m_lbProfits?.Text = NUtil.Grouped(store.ProfitsGold);
        // The counts above are drawn at once; the ranking waits for the reply if a request went
        // out.
        if (!store.Request_MercenaryRankInfo(false))
            m_NMercenaryRankInvenGui.UpdateGui();
    }

    private void DrawEnhance()
    {
        var current = Store?.Enhance ?? 0;
        // Previews the level after buying: level 3 with 2 steps shows 5, and the sum stops at the
        // maximum.
        var next = current >= ENHANCE_MAX ? current : Math.Min(current + m_AfterEnchantLevel, ENHANCE_MAX);
        m_lbCurrentEnhance?.Text = $"Lv.{current}";
        m_lbCurrentSpawnTime?.Text = SpawnText(current);
        m_lbNextEnhance?.Text = $"Lv.{next}";
        m_lbNextSpawnTime?.Text = SpawnText(next);
        m_lbTryEnhanceCount?.Text = current >= ENHANCE_MAX ? "0" : $"{m_AfterEnchantLevel}";
        m_lbEnhancePrice?.Text = NUtil.Grouped(NMercenaryInven.GetEnhanceRuby(m_AfterEnchantLevel));

        // The cast cuts off fractions of a second, so 12.8 shows as 12.
        static string SpawnText(int level) => NUtil.Localize("Fomat_Time_S", (int)NMercenaryInven.GetSpawnTime(level));
    }

    public void UpdateButtons()
    {
        var store = Store;
        var chosen = m_RegistSelectCard is not null;
        Enable(m_BtnSetDownPayment, chosen);
        Enable(m_BtnRegist, chosen);
        Enable(m_BtnUnRegist, store?.m_RegistInfo.card is not null);
        // Needs a hire that still lasts, not merely a hero on record.
        Enable(m_BtnFire, store is { IsEffectiveHire: true });
        Enable(m_BtnHireSelectDetail, m_HireSelectInfo is not null);
        Enable(m_BtnHire, m_HireSelectInfo is not null);
        // Without a store the value is null, which the pattern treats as not above 0.
        Enable(m_BtnCalcul, store?.ProfitsGold is > 0);
        var atTop = (store?.Enhance ?? 0) >= ENHANCE_MAX;
        // At the highest level the button gives way to the maximum mark.
        m_BtnEnhance?.Node.Active = !atTop;
        m_BtnEnhanceMax?.Active = atTop;

        static void Enable(Button? button, bool enabled) => button?.Enabled = enabled;
    }

    protected override void OnDestroy()
    {
        // Done before the base class closes the dialog, because it still reaches into the hero
        // list and the preview card.
        ClearRegistSelectMercenary();
        base.OnDestroy();
    }
}
