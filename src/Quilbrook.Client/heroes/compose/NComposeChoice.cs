using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The lobby's choice between the compose screen and the special compose screen. It opens again on the way back.</summary>
public partial class NComposeChoice : NGuiBase
{
    private const float ReopenDelay = 0.2f;

    public static NComposeChoice? m_Instance { get; private set; }

    public static void OpenComposeChoice()
    {
        CloseBox();
        m_Instance = Dialogs.Open<NComposeChoice>(NConstants.NComposeChoice_Path);
    }

    public static void CloseBox()
    {
        if (m_Instance.Live is { } open)
            open.Node.Destroy();
        m_Instance = null;
    }

    public void OnClick_NomalCompose()
    {
        ReturnHere();
        NSession.sm_Session?.m_SelectCardGuid = "";
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_Compose);
        CloseBox();
    }

    public void OnClick_SpecialCompose()
    {
        ReturnHere();
        NCardTroopInven.sm_Instance?.m_TryComposeStage = (int)SceneStage_Lobby;
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_SpecialCompose);
        CloseBox();
    }

    /// <summary>Has the choice open again when the lobby is back.</summary>
    private static partial void ReturnHere();
}
