/*
 * Asks how to enter a dungeon or raid and starts it. OpenUseFreeTicketGui opens the dialog and
 * sets the mode, from which Offer derives texts, ticket, price and start actions. Each button
 * checks the means first and asks for confirmation; only then does UseTicket or NoTicket run, and
 * both go through Enter, which starts the stage and closes the dialog.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>Offers a way into a crystal dungeon, a daily dungeon or a raid when the free entry is spent: tickets, or a price.</summary>
public partial class NPanelEnterGameUseFreeTicketGui : NGuiBase
{
    private const string UsualKey = "bundle/gui/etc/NPanelEnterGameUseFreeTicketGui";

    public static NPanelEnterGameUseFreeTicketGui? sm_Instance => Current<NPanelEnterGameUseFreeTicketGui>.Instance;

    public required Label m_lbCaption;
    public required Label m_lbGameModeMessage;
    public required Label m_lbHaveTicketMessage;
    public required Label m_lbTicketCount;
    public required Label m_lbTicketName;
    public required Label m_lbUseTicket;
    public Label? m_TxPrice;
    public Sprite[] m_TicketIcons = [];

    /// <summary>By <see cref="WealthType"/>.</summary>
    public Node?[] m_WealthIcons = [];

    /// <summary>
    /// Refreshed by CountTickets at the start and on a ticket click; not live in between.
    /// </summary>
    private int m_MyTicketCount;

    /// <summary>
    /// OnStart fills the labels from Offer, so the mode must be set before it runs.
    /// </summary>
    public NGameMode SelectGameMode { get; set; }

    /// <summary>
    /// Built anew on each read, so the stage's difficulty and the daily ruby price are those of
    /// that moment. Crystal dungeons have no price and no ByPrice action; an unlisted mode gets
    /// empty texts and no actions.
    /// </summary>
    private Terms Offer =>
        SelectGameMode switch
        {
            NGameMode.CrystalDungeon => new("Label_Common_Notify", "EpicEnter_AskUseTicket", "Have_EpicEnterTicket")
            {
                Ticket = NItemType.FreeTicketEpic,
                Tickets = NCrystalInven.NeedTicket(NStageInstance.Stage?.m_LevelOfDifficulty ?? NLevelOfDifficulty.Normal),
                Shortage = "GameEnter_ShotFreePassEpic",
                ByTicket = attempt => attempt.SendStartCrystalDungeonGameUseTicket(),
            },
            NGameMode.DailyDungeon => new("Label_InGame_To_Day", "Message_Daily_EntranceChk", "Have_EnterFreeTicket")
            {
                Ticket = NItemType.FreeTicketDailyDungeon,
                Tickets = (int)NConstantsCS.DailyDungeon.NEED_TICKET,
                Price = (WealthType.Ruby, NDailyDungeonManager.sm_Instance?.GetUseRuby() ?? 0),
                ByTicket = attempt => attempt.StartDailyDungeonGameByTicket(),
                ByPrice = attempt => attempt.StartDailyDungeonGameByRuby(),
            },
            NGameMode.Raid => new("Label_BattleMenu_Raid", "Raid_MSG_RubyStart", "Have_EnterFreeTicket")
            {
                Ticket = NItemType.FreeTicketRaid,
                Tickets = (int)NConstantsCS.Raid.NEED_TICKET,
                Price = (WealthType.Ruby, NConstantsCS.Raid.NEED_RUBY),
                ByTicket = attempt => attempt.StartRaidGameByTicket(),
                ByPrice = attempt => attempt.StartRaidGameByRuby(),
            },
            _ => new("", "", ""),
        };

    private NItemData? TicketRow => Offer.Ticket is { } type ? NDataManager.sm_Instance?.FindItemDataByType(type) : null;

    public static void OpenUseFreeTicketGui(NGameMode mode)
    {
        // Crystal dungeons have their own layout of the dialog; the other modes share one.
        var key = mode == NGameMode.CrystalDungeon ? "bundle/gui/adventure/NPanelEnterEpicDunUseFreeTicketGui" : UsualKey;
        if (Dialogs.Open<NPanelEnterGameUseFreeTicketGui>(key) is { } dialog)
            dialog.SelectGameMode = mode;
        else
            Log.Info($"OpenUseFreeTicketGui:: {UsualKey} not found.");
    }

    public void OnClick_UseTicket()
    {
        // Counts again, because the number held may have changed since the dialog opened.
        CountTickets();
        // Holding exactly the needed number is enough: with two needed, one ticket brings the
        // shortage message and two bring the question.
        if (m_MyTicketCount < Offer.Tickets)
            NOkMessageBox.Notify(Offer.Shortage);
        else
            NMessageBoxYesNo.OpenMessageBoxYesNo(
                NUtil.Localize(Offer.Caption),
                NUtil.Localize("GameEnter_AskUse", TicketRow?.GetItemNameNS() ?? "", Offer.Tickets),
                new(this, UseTicket),
                null
            );
    }

    public void OnClick_NoTicket()
    {
        // Read once, so the balance check, the question and the price dialog work with the same
        // amount.
        var (currency, price) = Offer.Price;
        if (!NUserInstance.CheckWealthBalance(currency, price, NUserInstance.PoupType.Notice))
            return;
        var question = NUtil.Localize("GameEnter_AskUse", NDataManager.GetWealthNs(currency), NUtil.Grouped(price));
        // The dialog is given the method's name as text; nameof keeps it in step when NoTicket is
        // renamed.
        NYSPriceDlg.OpenNYSPriceDlg(
            NUtil.Localize(Offer.Caption),
            question,
            NUtil.Localize("GameEnter"),
            currency,
            price,
            this,
            nameof(NoTicket)
        );
    }

    /// <summary>
    /// Checks nothing itself; OnClick_UseTicket has counted the tickets before the question
    /// appears.
    /// </summary>
    public void UseTicket() => Enter(Offer.ByTicket);

    public void NoTicket() => Enter(Offer.ByPrice);

    protected override void OnStart()
    {
        base.OnStart();
        // Must come before the labels, which print the count.
        CountTickets();
        var offer = Offer;
        m_lbCaption.Text = NUtil.Localize(offer.Caption);
        m_lbGameModeMessage.Text = NUtil.Localize(offer.Message);
        m_lbHaveTicketMessage.Text = NUtil.Localize(offer.Held);
        m_lbTicketName.Text = TicketRow?.GetItemNameNS() ?? "";
        m_lbTicketCount.Text = $"X {NUtil.Grouped(m_MyTicketCount)}";
        m_lbUseTicket.Text = $"{offer.Tickets}";
        m_TxPrice?.Text = NUtil.Grouped(offer.Price.Amount);
        // The currency's number is the index into the icons, so their order has to follow
        // WealthType. An offer without a price passes 0 here.
        NUtil.ShowOnly(m_WealthIcons, (int)offer.Price.Currency);
        Array.ForEach(m_TicketIcons, icon => icon.ShowItem(TicketRow));
    }

    /// <summary>
    /// Gives 0 when the mode takes no ticket or there is no item store.
    /// </summary>
    private void CountTickets() =>
        m_MyTicketCount = Offer.Ticket is { } type ? NItemInven.sm_Instance?.GetNetUseMaterialsCount(type) ?? 0 : 0;

    private void Enter(Action<NStageInstance>? start)
    {
        // Without a stage instance, or an action for this mode, nothing starts, yet the dialog
        // still closes.
        if (NStageInstance.sm_Instance is { } attempt)
            start?.Invoke(attempt);
        OnClick_Close();
    }

    /// <summary>What one mode asks, with the keys of its texts.</summary>
    private sealed record Terms(string Caption, string Message, string Held)
    {
        /// <summary>
        /// Null for a mode that takes no ticket; the count is then 0 and the name empty.
        /// </summary>
        public NItemType? Ticket { get; init; }
        public int Tickets { get; init; }
        public string Shortage { get; init; } = "GameEnter_ShotFreePass";
        /// <summary>
        /// Left unset, it is the tuple's default: currency value 0 and amount 0.
        /// </summary>
        public (WealthType Currency, long Amount) Price { get; init; }
        public Action<NStageInstance>? ByTicket { get; init; }
        public Action<NStageInstance>? ByPrice { get; init; }
    }
}
