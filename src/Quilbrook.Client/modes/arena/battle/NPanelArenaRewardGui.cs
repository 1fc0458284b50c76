/*
 * Shows how an arena match ended. Set_Result closes the game-clear panel, switches off the main
 * camera's node and picks the music, then fills in the time and points and starts the routines for
 * the reward list and the next button. A missing Result is shown as a loss with a change of 0
 * points.
 */
using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Modes;

/// <summary>The end of an arena match: won or lost, the points now held and the points it brought, and its purse.</summary>
public partial class NPanelArenaRewardGui : NPanelRewardGui
{
    public SoundClip? m_WinSound;
    public SoundClip? m_LoseSound;
    public Node? m_Win;
    public Node? m_Lose;
    public Node? m_BgWin;
    public Node? m_BgLose;
    public required Label m_LastPoint;
    public required NUINumberCounter m_AddPoint;

    private static readonly Color GoodColor = new(0.42f, 0.84f, 0.42f);
    private static readonly Color BadColor = new(0.85f, 0.34f, 0.31f);

    public override void Set_Result()
    {
        NPanelGameClearGui.sm_Instance?.OnClick_Close();
        NGameManager.sm_GameManager?.m_MainCamera?.Node.Active = false;
        NAudioManager.sm_Instance?.PlayMusic(Result?.m_Success == true ? m_WinSound : m_LoseSound);
        Set_GameTimerGui();
        Set_PointGui();
        StartRoutine(Set_RewardListGui());
        StartRoutine(Set_Next());
    }

    public virtual void Set_PointGui()
    {
        var won = Result?.m_Success == true;
        m_Win?.Active = won;
        m_BgWin?.Active = won;
        m_Lose?.Active = !won;
        m_BgLose?.Active = !won;
        var season = NArenaInven.sm_Instance?.m_ArenaInfo;
        // The mode of the last match picks the guild's points or the player's own; without arena
        // info the total is 0.
        var total = NArenaInven.LAST_ARENA_MATCH_MODE != 0 ? season?.guild_point ?? 0 : season?.my_point ?? 0;
        m_LastPoint.Text = total.ToString(Invariant.Culture);

        var change = Result?.PvpLastGetPoint ?? 0;
        (m_AddPoint.m_Bracket, m_AddPoint.m_Prefix) = (true, change > 0 ? "+" : "");
        // A gain of 15 gets a "+" and the good colour, a loss of 8 gets no prefix and the bad
        // colour, and 0 leaves the label's colour as it was.
        if (change != 0 && m_AddPoint.Label is { } label)
            label.Color = change > 0 ? GoodColor : BadColor;
        m_AddPoint.SetText("0");
        m_AddPoint.Number = change;
    }

    public override IEnumerator Set_Next()
    {
        SetActive_ButtonContainer(true);
        yield break;
    }

    public override void OnClick_RewardNext()
    {
        // Does nothing until the button container is shown, which Set_Next sees to.
        if (m_ButtonContainer is { IsShown: true })
            NGameManager.sm_GameManager?.ChangePreStage();
    }
}
