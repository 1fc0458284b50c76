/*
 * Names the hero whose row index the session holds and passes the back button to the showcase
 * manager. Without a session it looks up index 0, and without a row the label keeps its text.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The showcase's screen: the hero's name and the way back.</summary>
public partial class NSceneShowcaseRootGui : NSceneRootGuiBase
{
    public Label? m_TxName;

    protected override void OnStart()
    {
        base.OnStart();
        if (NDataManager.sm_Instance?.FindCardData(NSession.sm_Session?.m_SelectCardDataIndex ?? 0) is { } row)
            m_TxName?.Text = row.GetCardNameNS();
    }

    public void OnClick_Back() => NShowcaseManager.sm_Instance?.ChangeToPreSceneStage();
}
