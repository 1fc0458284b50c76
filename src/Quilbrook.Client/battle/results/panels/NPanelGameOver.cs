using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>Shown over a lost battle, whose picture it turns grey for as long as it lives.</summary>
public partial class NPanelGameOver : NGuiBase
{
    /// <summary>Seconds from a granted revival to the panel's end.</summary>
    public float m_BlendDuration = 1;
    public required TweenAlpha m_TwFrame;
    public required NGameResultButtonContainer m_BtnContainer;
    public required Node m_ContinueObj;
    public required Node m_ContinueDiamond;
    public required Node m_NoMoreObj;
    public required Label m_lbRetryRuby;
    public required Label m_lbRetryDia;

    // No rule sets a price.
    private const int m_useRetryRuby = 0;
    private const int m_useRetryDia = 0;

    private GreyEffect? m_Amplify;
    private float m_BlendProcTime;

    /// <summary>The colours are on their way back. The greying needs no state, since it is immediate.</summary>
    private bool m_BlendFlag;

    public static NPanelGameOver? sm_Instance => Current<NPanelGameOver>.Instance;

    public void OnClick_ContinueGameByRuby()
    {
        if (!CanPay(WealthType.Ruby, m_useRetryRuby, "Message_Common_NotEnoughtJewelCount"))
            return;
        if (RepeatPlay.IsRunning)
            NContinueGui.sm_Instance?.PauseTime = true;
        AskToRevive(NUtil.Localize("Message_InGame_Revival"), WealthType.Ruby, m_useRetryRuby, nameof(OnNotify_ContinueGameByRuby));
    }

    public void OnClick_ContinueGameByDia()
    {
        if (!CanPay(WealthType.Diamond, m_useRetryDia, "Message_Common_NotEnoughtDiamondCount"))
            return;
        var warning = RepeatPlay.IsRunning ? $"\n{NUtil.Localize("Message_InGame_CancleAutoRepeat")}" : "";
        AskToRevive(
            NUtil.Localize("Message_InGame_Revival") + warning,
            WealthType.Diamond,
            m_useRetryDia,
            nameof(OnNotify_ContinueGameByDia)
        );
    }

    public void OnNotify_ContinueGameByRuby() => Revive(WealthType.Ruby);

    public void OnNotify_ContinueGameByDia() => Revive(WealthType.Diamond);

    public void OnNotify_Recount() => NContinueGui.sm_Instance?.PauseTime = false;

    /// <summary>After a granted revival: fades out, then gives the colours back.</summary>
    public void RecoverScreen()
    {
        (m_BlendProcTime, m_BlendFlag) = (0, m_BlendDuration > 0);
        m_TwFrame.Restart();
    }

    public void OnClick_ShowStatistic() => NPanelBattleStatisticDlg.Open();

    public void OnNextSignal()
    {
        if (m_BtnContainer.IsShown)
            m_BtnContainer.OnClick_BeforeMode();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NGameManager.sm_GameManager is { } game)
            PrepareRevival(game);
        m_Amplify = NUtil.GetMainCamera()?.Node.Add<GreyEffect>();
        m_BtnContainer.SetButtonActive(true);
        OfferAfterLoss();
    }

    /// <summary>The shop offers what it offers after a lost battle.</summary>
    private static partial void OfferAfterLoss();

    protected override void OnFrame()
    {
        if (m_BlendFlag && (m_BlendProcTime += Clock.Delta) >= m_BlendDuration)
            OnNotify_Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_Amplify.Live?.Remove();
    }

    private static bool CanPay(WealthType wealth, int price, string refusalKey)
    {
        var missing = price - (NUserInstance.sm_Instance?.WealthCount(wealth) ?? 0);
        if (missing > 0)
            NOkMessageBox.Notify(refusalKey, missing);
        return missing <= 0;
    }

    private static void Revive(WealthType wealth) =>
        NSession.Request(session => session.Process_AdventureContinue(BattleStatus.Mode, wealth));

    private void PrepareRevival(NGameManager game)
    {
        m_NoMoreObj.Active = m_ContinueObj.Active = m_ContinueDiamond.Active = false;
        if (game.m_GameContinue < 1)
            return;
        game.m_GameContinue--;
        m_lbRetryRuby.Text = NUtil.Localize("Label_GameRetry", m_useRetryRuby);
        m_lbRetryDia.Text = NUtil.Localize("Label_GameRetry", m_useRetryDia);
    }

    /// <summary>Asks whether to pay the price for going on, in the shop's price box.</summary>
    private partial void AskToRevive(string question, WealthType wealth, int price, string onYes);
}
