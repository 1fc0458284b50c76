using Quilbrook.Lobby;
using Quilbrook.User;

namespace Quilbrook.Tutorial;

/// <summary>
/// Over the lobby: the first page lets the player take the lesson or skip the tutorial, and the tutorial's end starts the
/// lesson's battle.
/// </summary>
public partial class NTutoEle_ToBattleEvent1 : NTutoElementGui
{
    public int m_StageIdx;

    /// <summary>The first page moves on only through its own button to take the lesson.</summary>
    public bool m_CheckFirst;

    private bool m_DoNext;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == 0 && NSceneLobbyRootGui.sm_Instance is { Node.Active: true } lobby)
            lobby.Node.Active = false;
    }

    public override bool DoNextTutoElement() => ElementIndex != 0 || !m_CheckFirst || m_DoNext;

    /// <summary>A tutorial that was skipped, and so counts as cleared, gives the lobby back instead of leading into its battle.</summary>
    public override void OnFinishTutorial()
    {
        if (NUserInstance.sm_Instance?.IsTutorialClear(Player?.TutoIndex ?? 0) == true)
            NSceneLobbyRootGui.sm_Instance?.Node.Active = true;
        else
            StartStage(m_StageIdx);
    }

    public void OnClicked_DoTuto()
    {
        m_DoNext = true;
        OnClick_NextTutoElement();
    }

    public void OnClicked_SkipTuto() => Player?.PushTutoSkipDlg();
}
