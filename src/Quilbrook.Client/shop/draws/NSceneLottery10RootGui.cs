/*
 * Runs the screen of a multiple draw as a small state machine. OnStart copies the product and
 * flags from the shop, hides the buttons and enters Awake; OnFrame then follows the manager's cut
 * scene through Opening to Wait_Open. End_Open comes from the open-all button or from
 * NLotteryManager once it has counted the last card. UpdateState makes each change and sets the
 * buttons that go with it.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Shop;

/// <summary>The result of several draws: it follows the cut scene, offers to open all cards, then to close, retry, or roll again.</summary>
public partial class NSceneLottery10RootGui : DrawRetry, ISelectionLotteryScreen
{
    /// <summary>
    /// The order matters: OnClick_Skip treats each value below Wait_Open as still presenting, and
    /// NLotteryManager takes End_Open as the end of the presentation.
    /// </summary>
    public enum Lottery10State
    {
        None = -1,
        Awake,
        Opening,
        Wait_Open,
        End_Open,
    }

    public Button? m_OpenAll;
    public Button? m_Close;
    public Button? m_BtnRoll;
    public Button? m_BtnFixed;
    public Label? m_lbRollCount;
    public Label? m_lbLottery30Count;

    /// <summary>The spread of cards, hidden while the cut scene plays.</summary>
    public Node? m_Spread;

    /// <summary>
    /// Starts at None so that the first move to Awake counts as a change in UpdateState.
    /// </summary>
    private Lottery10State m_Lottery_State = Lottery10State.None;

    public static NSceneLottery10RootGui? sm_Instance => Current<NSceneLottery10RootGui>.Instance;

    public Lottery10State Lottery_State => m_Lottery_State;

    public bool IsFromLotteyr30 { get; set; }

    public bool IsFromLotteyr30ForceFixed { get; set; }

    public bool IsSendCardPost { get; set; }

    /// <summary>
    /// The skip button is left out, so hiding these does not take away the means to speed up the
    /// cut scene.
    /// </summary>
    private Button?[] Buttons => [m_OpenAll, m_Close, m_BtnRetry, m_BtnRoll, m_BtnFixed];

    protected override void OnStart()
    {
        base.OnStart();
        // Taken before StartLottertCard, which prices the retry from this product.
        m_TryProduct = Shop?.m_TryShopProductInst;
        (IsFromLotteyr30, IsFromLotteyr30ForceFixed, IsSendCardPost) = (
            Shop?.IsFromLotteyr30 ?? false,
            Shop?.IsFromLotteyr30ForceFixed ?? false,
            Shop?.IsSendCardPost ?? false
        );
        foreach (var button in Buttons)
            button?.Node.Active = false;
        StartLottertCard();
    }

    protected override void OnFrame()
    {
        UpdateEvent();
        // Read again each frame, because the manager chooses the cut scene in its own start step.
        // A missing manager counts as no cut scene.
        var cutScene = NLotteryManager.sm_Instance?.CurPlayCinema;
        // A cut scene that exists but is not yet playing keeps the state at Awake; with none at
        // all, Opening is passed over.
        if (m_Lottery_State == Lottery10State.Awake && cutScene is { IsPlaying: true })
            UpdateState(Lottery10State.Opening);
        else if (m_Lottery_State == Lottery10State.Awake && cutScene is null)
            UpdateState(Lottery10State.Wait_Open);
        else if (m_Lottery_State == Lottery10State.Opening && cutScene is not { IsPlaying: true })
            UpdateState(Lottery10State.Wait_Open);
    }

    public void StartLottertCard()
    {
        UpdateState(Lottery10State.Awake);
        ClearPrice();
        m_WgSale?.Active = false;
        if (m_LbRetryCost is not null && m_TryProduct is { } product)
        {
            ChoosePrice(product, withMedal: false);
            WritePrice();
        }
        ShowCurrencyIcons();
    }

    public void UpdateState(Lottery10State state)
    {
        // Open-all and the manager's count can both ask for End_Open; the second request is
        // dropped here, so the fades and notices do not run twice.
        if (state == m_Lottery_State)
            return;
        m_Lottery_State = state;
        switch (state)
        {
            case Lottery10State.None or Lottery10State.Opening:
                foreach (var button in Buttons)
                    button?.Node.Active = false;
                break;
            case Lottery10State.Wait_Open:
                m_BtnSkip?.Node.Active = false;
                // Undoes the fourfold speed that OnClick_Skip may have set.
                NSession.TimeScale = 1;
                FadeIn(m_OpenAll);
                m_Close?.Node.Active = false;
                break;
            case Lottery10State.End_Open:
                OpenEnded();
                break;
        }
    }

    /// <summary>Every card lies face up: close, retry, and for the selection lottery roll and take.</summary>
    private void OpenEnded()
    {
        m_OpenAll?.Node.Active = false;
        FadeIn(m_Close);
        ShowRoll(fade: true);
        // When the result is forced, no take button is offered, and the notice at the end of this
        // method appears instead.
        if (IsFromLotteyr30 && !IsFromLotteyr30ForceFixed)
            FadeIn(m_BtnFixed);
        // A retry needs a price above zero in either currency and the event's consent, and the
        // selection lottery has none.
        if (m_BtnRetry is not null && (m_CostValue > 0 || m_CostTavroValue > 0) && EventAllowsRetry() && !IsFromLotteyr30)
            FadeIn(m_BtnRetry);
        NShopPackageInven.sm_Instance?.Show_CRM_From_Lottery();
        // The post notice goes first: with all three flags set, it is the only one of the two
        // shown.
        if (IsSendCardPost)
            NNotice.Show("SendPost_Hero");
        else if (IsFromLotteyr30 && IsFromLotteyr30ForceFixed)
            NNotice.Show("SelectSummonHero_Fixed_Take");
    }

    private void ShowRoll(bool fade)
    {
        var user = NUserInstance.sm_Instance;
        // Without a user the button still shows, but a click on it then ends in the not-enough
        // notice. A user with a total of 0 rolls gets no button.
        if (IsFromLotteyr30 && (user is null || user.Lottery30TotalRollCount > 0))
        {
            if (fade)
                FadeIn(m_BtnRoll);
            else
                m_BtnRoll?.Node.Active = true;
        }
        else
            m_BtnRoll?.Node.Active = false;
        // The count of tickets belongs to the roll, and shows with it.
        m_lbLottery30Count?.Node.Active = m_BtnRoll?.Node.Active == true;
        if (m_BtnRoll is null)
            return;
        m_lbRollCount?.Text = user?.Lottery30RollCountString ?? "";
        m_lbLottery30Count?.Text = NUtil.Localize("Exist_SelectSummonHero_Count", user?.Lottery30 ?? 0);
    }

    public void OnClick_OpenAll()
    {
        NLotteryManager.sm_Instance?.OpenAll();
        // Set at once, without waiting for the manager's count of opened cards.
        UpdateState(Lottery10State.End_Open);
    }

    public void OnClick_Skip()
    {
        // From Wait_Open on, a skip is ignored, since the step that restores normal speed has
        // already run.
        if (m_Lottery_State < Lottery10State.Wait_Open)
            NSession.TimeScale = 4;
    }

    public void OnClick_CardSelectionLotteryRoll()
    {
        // The pattern also fails when there is no user, so the code below can rely on one with at
        // least one roll.
        if (NUserInstance.sm_Instance is not { Lottery30TotalRollCount: >= 1 } user)
        {
            NOkMessageBox.Notify("ERROR_NOT_ENOUGH_LOTTERY30");
            return;
        }
        // Looks at Lottery30RollCount, not the total tested above: 0 asks the first-roll question,
        // 1 or more the ordinary one.
        var question = user.Lottery30RollCount < 1 ? "SelectSummonHero_FirstRoll_Ask" : "SelectSummonHero_Roll_Ask";
        NYNMessageBox.OpenMessageBox(
            NUtil.Localize("Label_Common_Notify"),
            NUtil.Localize(question),
            this,
            nameof(TryCardSelectionLotteryRoll)
        );
    }

    public void TryCardSelectionLotteryRoll() => NSession.Request(session => session.Process_CardSelectionLotteryRoll());

    public void OnClick_CardSelectionLotteryTake()
    {
        if (IsFromLotteyr30)
            NYNMessageBox.Ask(NUtil.Localize("SelectSummonHero_Fixed_Ask"), Try_CardSelectionLotteryTake);
    }

    public void Try_CardSelectionLotteryTake() => NSession.Request(session => session.Process_CardSelectionLotteryTake());

    /// <summary>After the offer was taken: the rolls left, and no more taking.</summary>
    public void Update_Fixed()
    {
        // No fade here, as the roll button may already be on screen and a restarted tween would
        // make it blink.
        ShowRoll(fade: false);
        m_BtnFixed?.Node.Active = false;
    }

    private static void FadeIn(Button? button)
    {
        if (button is null)
            return;
        button.Node.Active = true;
        // The button is active by now, so one without a TweenAlpha simply appears.
        button.Node.Get<TweenAlpha>()?.Restart();
    }
}
