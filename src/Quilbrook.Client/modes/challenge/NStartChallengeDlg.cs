/*
 * Draws the player's own deck for the current troop type in its formation, and passes clicks on to
 * the manager, the stage or the session. Choosing another formation only sends a request; the
 * picture and m_Formation change when UpdateGui is called with the new formation.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The troop that will fight the next league battle, with its formation, before it starts.</summary>
public partial class NStartChallengeDlg : NGuiBase, IChallengeStartDialog
{
    /// <summary>The dialog lays out the first four formations.</summary>
    private const int Layouts = 4;

    public required Label m_lbCampName;
    public Node[] m_CampDecks = [];

    private NFormationType m_Formation;

    public static NStartChallengeDlg? sm_Instance => Current<NStartChallengeDlg>.Instance;

    protected override void OnCreate() => UpdateGui(ChallengeDeck.Own(NChallengeInven.CurrentTroopType).Formation);

    public void UpdateGui(NFormationType formation)
    {
        m_Formation = formation;
        // Formations count from 1 and layouts from 0: formation 3 uses layout 2, while 0 or 5
        // falls back to layout 0.
        var layout = (int)formation - 1 is >= 0 and < Layouts ? (int)formation - 1 : 0;
        m_lbCampName.Text = ChallengeDeck.OwnCampName(formation);
        var troopType = NChallengeInven.CurrentTroopType;
        ChallengeDeck.Show(m_CampDecks, layout, ChallengeDeck.Own(troopType).Heroes, troopType);
    }

    public void OnClick_ChallengeDeckEdit() => NChallengeManager.sm_Instance?.ChangeToChallengeDeck();

    public void OnClick_StartChallengeGame() => NStageInstance.sm_Instance?.SendStartPvpGame(true);

    public void OnClick_ChangeFormation(int index)
    {
        // Index 2 asks for formation 3, and sends nothing if that formation is already shown.
        if (index is >= 0 and < Layouts && index != (int)m_Formation - 1 && NSession.sm_Session is not null)
            NSession.Request(session =>
                session.Process_TroopsFormationChange((NFormationType)(index + 1), NChallengeInven.CurrentTroopType)
            );
    }
}
