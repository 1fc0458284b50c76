/*
 * Takes the player on from the result panel, either to the presentation of the rewards or back
 * home. A click and the timer of the repeat play both end in OnClick_RewardNext, which opens the
 * presentation if there is something to show and otherwise leaves through ChangeBeforMode, if
 * RepeatCheck lets it. The toggle for the deck fades the panel's roots out and in, so that the
 * field can be seen.
 */
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NRewardReposit;

namespace Quilbrook.Battle;

// The panel's buttons, and the way on to the presentation of the rewards.
public partial class NPanelRewardGui
{
    private const float RepeatPlayWait = 2;

    public float m_WaitNextView = 5;
    public TweenAlpha? m_TwAlphaBgRoot;
    public TweenAlpha? m_TwAlphaCardInfoRoot;
    public TweenAlpha? m_TwAlphaResultInfoRoot;
    public Toggle? m_TgShowDeck;
    public Node? m_BtnShowResult;

    private Routine? _automaticNext;

    internal static string PresentationKey =>
        NConfigManager.SimpleReward ? NConstants.InGame_SimpleRewardViewDirect_Path : NConstants.InGame_RewardViewDirect_Path;

    /// <summary>
    /// Gold or a reward of one of the listed kinds counts. A stage that brought only account
    /// experience gives false, and the click then goes on to the way home.
    /// </summary>
    private static bool HasSomethingToPresent
    {
        get
        {
            if (Result is not { } result)
                return false;
            result.GetResultGold(out var clearGold, out var dropGold);
            return clearGold > 0
                || dropGold > 0
                || Granted
                    .Concat(result.result_event_reward_datas ?? [])
                    .Any(reward =>
                        reward.RewardReposit is CardInven or ItemInven or RubyInven or CrystalInven or DiamondInven or HonorInven
                    );
        }
    }

    /// <summary>For the variants that present a won hero by themselves.</summary>
    public virtual IEnumerator Set_Next()
    {
        if (NManagerBase.sm_BaseInstance is { } scene && Granted.Any(reward => reward.RewardReposit == CardInven))
        {
            // A wait of 0 or less opens the presentation at once. Without a won hero the buttons
            // below appear with no wait.
            if (m_WaitNextView > 0)
                yield return Wait.Seconds(m_WaitNextView);
            _ = NConfigManager.SimpleReward ? scene.CreateGui(PresentationKey) : scene.PushDialog(PresentationKey);
        }
        SetActive_ButtonContainer(true);
    }

    public virtual void OnClick_RewardNext()
    {
        // A click during the wait cancels the timer, which would otherwise click a second time.
        StopRoutine(_automaticNext);
        if (HasSomethingToPresent)
            NGameManager.sm_GameManager?.CreateGui(PresentationKey);
        else if (RepeatCheck(BattleStatus.Mode, nameof(ChangeBeforMode)))
            ChangeBeforMode();
    }

    public void OnNotify_ShowUpNext()
    {
        if (RepeatPlay.IsRunning)
            _automaticNext = StartRoutine(StartAdventureContinue());
    }

    public virtual IEnumerator StartAdventureContinue()
    {
        yield return Wait.Seconds(RepeatPlayWait);
        // Forgotten before the click, because OnClick_RewardNext would otherwise stop the very
        // routine that is calling it.
        _automaticNext = null;
        OnClick_RewardNext();
    }

    public bool RepeatCheck(NGameMode mode, string method) => RepeatPlay.MayLeave(mode, this, method);

    public void ChangeBeforMode()
    {
        RepeatPlay.Stop();
        // The closing cut scene is asked for only after a win, and if it plays, the change to home
        // is left out here.
        if (NGameManager.sm_GameManager is { } game && !(game.HasBeenWon && game.PlayClosingCutScene()))
            game.ChangeToHome();
    }

    public void OnClick_ShowStatistic() => NPanelBattleStatisticDlg.Open();

    public void OnClick_ShowResult()
    {
        m_TgShowDeck?.Value = false;
        m_BtnShowResult?.Active = false;
    }

    /// <summary>While the toggle is on, the panel makes way for the heroes on the field.</summary>
    public void OnToggle_ShowDeck(Toggle toggle)
    {
        var showsField = toggle.Value;
        ShowBgRoot(!showsField);
        ShowCardInfoRoot(!showsField);
        ShowResultInfoRoot(!showsField);
        m_BtnShowResult?.Active = showsField;
        NPanelGameClearGui.sm_Instance?.Node.Active = !showsField;
    }

    public void ShowBgRoot(bool show) => m_TwAlphaBgRoot?.PlayTo(show ? 1 : 0);

    public void ShowCardInfoRoot(bool show) => m_TwAlphaCardInfoRoot?.PlayTo(show ? 1 : 0);

    public void ShowResultInfoRoot(bool show) => m_TwAlphaResultInfoRoot?.PlayTo(show ? 1 : 0);
}
