/*
 * Prepares the reward screen and holds the gate that makes the presentation wait for taps. OnStart
 * hides the other screens and its own parts, then starts ShowRewardCard. For each reward,
 * ShowNextButton closes or opens the gate m_NextSignal, and WaitForNextSignal checks it once a
 * frame until OnNextSignal opens it, by a tap or through ContinueCheck during repeat play.
 * Conclude ends the run by swapping the next button for the result bar.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>Clears the screen and presents what a battle has won, one reward at a time. It ends with the result bar.</summary>
public partial class NGameRewardDirectGui : NGuiBase
{
    public enum NRewardContent
    {
        None = 0,
        Player = 2,
        Ruby = 4,
        Honor = 8,
        Item = 16,
        Gold = 32,
        Crystal = 64,
    }

    public required NGameResultButtonContainer m_ButtonContainer;
    public Node? m_CaptionObj;
    public Label? m_TxCaption;
    public Widget? m_GridRank;
    public Node? m_PlayerRenderObj;
    public Node? m_ItemRenderObj;
    public Node? m_GoldRenderObj;
    public Node? m_RubyRenderObj;
    public Node? m_BtnShowSimpleObj;
    public Node? m_BtnShowDetailObj;

    public Node? m_NextSignalButtonObj;
    public Widget? m_NextPanel;
    public TweenAlpha? m_TwAlphaNext;

    /// <summary>Seconds after which repeat play taps the next button by itself.</summary>
    public float m_ContinueTime;

    /// <summary>
    /// True lets the presentation go on. Only ShowNextButton closes this gate, so until then a wait
    /// would end at once.
    /// </summary>
    private bool m_NextSignal = true;
    /// <summary>
    /// Seconds counted in the current wait; they grow only while repeat play is running.
    /// </summary>
    private float m_ContinueDelay;

    public static NGameRewardDirectGui? sm_Instance => Current<NGameRewardDirectGui>.Instance;

    /// <summary>
    /// Exactly the node of the given kind is on. None, Honor and Crystal match no node here, so
    /// they turn off all four.
    /// </summary>
    public virtual void ShowRenderObj(NRewardContent content)
    {
        m_PlayerRenderObj?.Active = content == NRewardContent.Player;
        m_ItemRenderObj?.Active = content == NRewardContent.Item;
        m_GoldRenderObj?.Active = content == NRewardContent.Gold;
        m_RubyRenderObj?.Active = content == NRewardContent.Ruby;
    }

    /// <summary>Shows one mark fewer than the grade: the first is the layout's own.</summary>
    public void ShowRank(int grade) => ItemLooks.ShowStars(m_GridRank, grade - 1);

    public void SetCaptionString(string text) => m_TxCaption?.Text = text;

    /// <summary>With true the presentation waits for a tap. False lets it go on, but leaves the button where it is.</summary>
    public void ShowNextButton(bool show)
    {
        // Without a button no tap could open the gate, so the presentation runs on instead of
        // hanging.
        m_NextSignal = !show || m_NextSignalButtonObj is null;
        if (m_NextSignal)
            return;
        m_NextSignalButtonObj?.Active = true;
        m_NextPanel?.Alpha = 0;
        m_TwAlphaNext?.Restart();
    }

    /// <summary>
    /// One input with two meanings: while the next button is active it opens the gate, and once
    /// Conclude has hidden that button it goes to the result bar. Before either is shown it does
    /// nothing.
    /// </summary>
    public void OnNextSignal()
    {
        if (m_NextSignalButtonObj is { Active: true })
            m_NextSignal = true;
        else if (m_ButtonContainer.IsShown)
            m_ButtonContainer.OnClick_BeforeMode();
    }

    public void ContinueCheck()
    {
        // The time must exceed the limit, not just reach it: with a limit of 2 seconds and frames
        // of 0.5, the fifth frame taps. The sum stands second in the condition so that it is
        // skipped outside repeat play.
        if (RepeatPlay.IsRunning && (m_ContinueDelay += Clock.Delta) > m_ContinueTime && !m_NextSignal)
            OnNextSignal();
    }

    /// <summary>
    /// Leaves this screen and any with an NBatteryModeGui as they are. It loops over a copy of the
    /// children, so a change to the list while screens are switched cannot upset the loop.
    /// </summary>
    public void ShowAnotherGui(bool show)
    {
        foreach (var screen in NManagerBase.sm_BaseInstance?.UI_Cam?.Children.ToArray() ?? [])
        {
            if (screen != Node && screen.Get<NBatteryModeGui>() is null)
                screen.Active = show;
        }
    }

    public void OnClick_ShowDetailReward() => NYNMessageBox.Ask(NUtil.Localize("Label_To_DetailReward"), _ToDetailReward);

    public void OnClick_ShowSimpleReward() => NYNMessageBox.Ask(NUtil.Localize("Label_To_SimpleReward"), _ToSimpleReward);

    /// <summary>
    /// Only stores the choice and hides its button; the presentation already running is not
    /// restarted.
    /// </summary>
    public void _ToDetailReward()
    {
        NConfigManager.SimpleReward = false;
        m_BtnShowDetailObj?.Active = false;
    }

    public void _ToSimpleReward()
    {
        NConfigManager.SimpleReward = true;
        m_BtnShowSimpleObj?.Active = false;
    }

    protected override void OnStart()
    {
        NSession.TimeScale = NConstantsCS.GameSetting.DefAcceleration;
        NGameManager.sm_GameManager?.m_MainCamera?.Node.Active = false;
        NUtil.GetMainCameraSystem()?.Node.Active = false;
        ShowRenderObj(NRewardContent.None);
        ShowRank(0);
        m_ButtonContainer.Show(false);
        foreach (var part in new[] { m_NextSignalButtonObj, m_CaptionObj, m_BtnShowSimpleObj, m_BtnShowDetailObj, m_NothingFound })
            part?.Active = false;
        m_TxItemCount?.Text = "";
        m_TxRubyCount?.SetText("");
        foreach (var fade in new[] { m_TwAlphaGold, m_TwAlphaItem, m_TwAlphaRuby })
            fade?.Enabled = false;
        ShowAnotherGui(false);
        // Started last, since the routine turns on parts that the lines above turn off. Without a
        // stage it receives null and closes the screen.
        StartRoutine(ShowRewardCard(NStageInstance.sm_Instance?.ResultGameData));
    }

    /// <summary>
    /// The next button has to be off for OnNextSignal to reach the result bar. Both the tapped and
    /// the one-screen presentation end here.
    /// </summary>
    protected void Conclude(NResultGameData result)
    {
        if (result.m_IsBonusExcess)
            NOkMessageBox.Notify("Message_HeroMaxLevelBonusExcess");
        m_NextSignalButtonObj?.Active = false;
        m_ButtonContainer.Show(true);
        NUserInstance.sm_Instance?.ProcessTutorial();
    }

    private IEnumerator WaitForNextSignal()
    {
        // Each reward gets the full delay anew. If the gate is already open, the loop is skipped
        // and no frame is spent.
        m_ContinueDelay = 0;
        while (!m_NextSignal)
        {
            ContinueCheck();
            yield return Wait.EndOfFrame;
        }
    }
}
