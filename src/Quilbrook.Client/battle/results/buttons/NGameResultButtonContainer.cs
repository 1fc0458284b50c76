/*
 * Decides which buttons a result screen shows and what they say. SetButtonActive hands over to
 * Arrange, which turns the mode and the outcome into a ResultOffer, lets Offer apply it to the
 * buttons and captions, and then takes some buttons away again if a closing cut scene is due. Only
 * after that does the container become visible, and the repeat countdown follows after a delay.
 * Show does the same and also switches the bar's own node.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.Data.NGameMode;

namespace Quilbrook.Battle;

/// <summary>The bar of ways on after a battle. Which buttons it has depends on the mode and the outcome.</summary>
public partial class NGameResultButtonContainer : Component
{
    /// <summary>Up to this tutorial step the lobby is the only way on, and its button says so.</summary>
    private const int LastGuidedBattle = 2;

    public required Node m_ButtonContainer;
    public required Node m_BtnVisit;
    public required Node m_BtnPowerUp;
    public required Node m_BtnRepeat;
    public required Node m_BtnLobby;
    public required Node m_BtnNext;
    public required Node m_BtnWorld;
    public Node? m_BtnGuild;
    public Node? m_BtnSurvival;
    public required Label m_LabelToLobby;
    public required Label m_LabelToNext;
    public required Label m_LabelToWorld;
    public Label? m_BeforGameMode;
    public Label? m_RepeatCounter;
    public Node? m_RepeatEffect;
    public Node? m_StageNotify;
    public Node? m_LobbyNotify;
    public Node? m_EventNotify;

    public NContinueGui? m_ContinueGui;
    public float m_ContinueGuiFadeTime = 3;

    // The start dialog changes the attempt's stage, so the one that was fought is remembered.
    private NStageData? m_CurrentStageData;
    /// <summary>
    /// Zero means that no stage has been remembered yet.
    /// </summary>
    private int m_CurrentStageIndex;

    public static NGameResultButtonContainer? sm_Instance => Current<NGameResultButtonContainer>.Instance;

    public bool IsShown => Node.Active && m_ButtonContainer.Active;

    /// <summary>Something waits to be looked at or collected in the lobby.</summary>
    internal static bool HasLobbyNews => NCardTroopInven.sm_Instance is { IsRemainCardNotify: true } || BattleEvents.AchievementsWait();

    /// <summary>
    /// A stage needs a closing cut scene to count, and in Adventure and Story the attempt must also
    /// have its story switched on. A missing instance, attempt or stage fails the pattern and gives
    /// false.
    /// </summary>
    private static bool IsCutSceneToCome =>
        NStageInstance.sm_Instance?.TryGameData is { m_TryStageData: { m_WaveClearCutScene: not null } stage } attempt
        && (stage.m_GameMode is not (Adventure or Story) || attempt.m_ShowStory);

    /// <summary>Switches the bar's own node and its buttons on or off together.</summary>
    public void Show(bool show)
    {
        Node.Active = show;
        SetButtonActive(show);
    }

    public void SetButtonActive(bool show)
    {
        // The world and lobby buttons are not reset here. Arrange sets them, so without a game
        // manager they keep their last state.
        m_BtnPowerUp.Active = m_BtnVisit.Active = m_BtnRepeat.Active = m_BtnNext.Active = false;
        if (show && NGameManager.sm_GameManager is { } game)
            Arrange(game);
        m_ButtonContainer.Active = show;
        if (!show)
            m_ContinueGui?.SetGui(false);
        else if (m_ContinueGui is not null)
            StartRoutine(ContinueGuiSet());
    }

    public IEnumerator ContinueGuiSet() => NGameManager.After(m_ContinueGuiFadeTime, () => m_ContinueGui?.SetGui(true));

    public void UpdateBtnGui()
    {
        // A mode without a caption of its own leaves the label as it is.
        if (HomeCaptionOf(BattleStatus.Mode) is { } key)
            m_BeforGameMode?.Text = NUtil.Localize(key);
    }

    /// <summary>Whether the seven days' package has news to mark.</summary>
    private static partial bool SevenDayNews();

    private void Arrange(NGameManager game)
    {
        // Step 2 still gets the new caption and step 3 does not. Without a user the comparison
        // with null is false, so the caption stays.
        if (NUserInstance.sm_Instance?.GetLastTutorialIndex() <= LastGuidedBattle)
            m_LabelToLobby.Text = NUtil.Localize("Label_Next");
        // Filled in once: later calls find an index other than zero and keep the first stage.
        if (m_CurrentStageIndex == 0 && NStageInstance.Stage is { } fought)
            (m_CurrentStageIndex, m_CurrentStageData) = (fought.m_StageIndex, NDataManager.sm_Instance?.FindStageData(fought.m_StageIndex));

        m_StageNotify?.Active = HasStarRewardHint;
        m_LobbyNotify?.Active = HasLobbyNews;
        m_EventNotify?.Active = SevenDayNews();

        var mode = game.GetGameMode();
        // Without a stage instance the battle counts as not won.
        Offer(OfferOf(mode, NStageInstance.sm_Instance?.ResultGameData.m_Success == true));
        if (mode == Adventure)
            ShowRepeatMarks(NGameOption.sm_Instance is { GameRepeat: true });
        UpdateBtnGui();

        // Must come after Offer, which would switch these buttons on again. The lobby button stays
        // as offered, and its ChangeToLobby plays the cut scene first if the battle has been won.
        if (IsCutSceneToCome && game.m_GameState > NGameState.NGameState_GameFail && mode != Story)
            m_BtnRepeat.Active = m_BtnWorld.Active = m_BtnNext.Active = false;
    }

    private void Offer(ResultOffer offer)
    {
        (m_BtnPowerUp.Active, m_BtnRepeat.Active, m_BtnNext.Active, m_BtnVisit.Active) = (
            offer.PowerUp,
            offer.Repeat,
            offer.Next,
            offer.Visit
        );
        (m_BtnWorld.Active, m_BtnLobby.Active) = (offer.World, offer.Lobby);
        // A null caption keeps the text that the label already has.
        if (offer.WorldCaption is { } world)
            m_LabelToWorld.Text = NUtil.Localize(world);
        if (offer.NextCaption is { } next)
            m_LabelToNext.Text = NUtil.Localize(next);
    }

    private void ShowRepeatMarks(bool repeating)
    {
        m_RepeatEffect?.Active = repeating;
        m_RepeatCounter?.Node.Active = repeating;
        m_RepeatCounter?.Text = "";
    }

    /// <summary>
    /// By default only the world and lobby buttons are on, so a mode names just what differs from
    /// that.
    /// </summary>
    private sealed record ResultOffer(
        string? WorldCaption,
        bool PowerUp = false,
        bool Repeat = false,
        bool Next = false,
        bool Visit = false,
        bool World = true,
        bool Lobby = true,
        string? NextCaption = null
    );
}
