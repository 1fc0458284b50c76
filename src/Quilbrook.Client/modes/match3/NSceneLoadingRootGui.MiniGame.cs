/*
 * Opens and closes the match-3 puzzle on the loading screen. The two buttons ask first;
 * StartMiniGame then shows the board and deals it, and CloseMiniGame hides it, keeps a better
 * score and turns to the patch manager. The score held here reaches its counter through AddScore.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;

namespace Quilbrook.Assets;

// The puzzle that passes the time during a long download.
public partial class NSceneLoadingRootGui
{
    public NMatch3GameGui? m_Match3Game;
    public Node? m_btnMiniGame;

    /// <summary>The score panel.</summary>
    public Node? m_MatchGameGui;
    public NUINumberCounter? m_ScoreCounter;
    public NUINumberCounter? m_BestScoreCounter;
    public Label? m_lbEndGame;
    public Node? m_GoTitle;

    private int m_Score;

    public void OnClick_MiniGame() => NMessageBoxYesNo.Ask(NUtil.Localize("L_START_MINIGAME"), StartMiniGame);

    public void OnClick_DownloadAcc() => NMessageBoxYesNo.Ask(NUtil.Localize("L_DOWNLOAD_ACC"), CloseMiniGame);

    public void StartMiniGame()
    {
        m_btnMiniGame?.Active = false;
        m_Match3Game?.Node.Active = true;
        // Deals a new board on each start, with the puzzle's own score back at 0.
        m_Match3Game?.InitMatch3();
    }

    public void CloseMiniGame()
    {
        m_btnMiniGame?.Active = true;
        m_Match3Game?.Node.Active = false;
        m_MatchGameGui?.Active = false;
        ShowGameDragTacticalGroup(false);
        // The stored best score can only rise: 120 against a best of 150 changes nothing.
        if (m_ScoreCounter is not null && m_ScoreCounter.Number > NConfigManager.LastBsestScore)
            NConfigManager.LastBsestScore = m_ScoreCounter.Number;
        if (NPacthManager.sm_PacthInstance is not { } patch)
            return;
        patch.CreateAD();
        // Anywhere else nothing would load the tables again.
        if (!patch.HasBegunTables)
            NDataManager.sm_Instance?.ClearData();
    }

    public void ContinueMiniGame()
    {
        m_lbEndGame?.Text = NUtil.Localize("MiniGameEnd");
        m_GoTitle?.Active = true;
    }

    /// <summary>
    /// Goes through AddScore so that the counter drops to 0 as well.
    /// </summary>
    public void ResetScore() => AddScore(-m_Score);

    public void AddScore(int addScore)
    {
        m_Score += addScore;
        m_ScoreCounter?.Number = m_Score;
    }
}
