using GameLoad;
using Quilbrook.Net;
using static Quilbrook.Net.GatewayTerms;
using static Quilbrook.Net.NQVLSystemManager;

namespace Quilbrook.App;

// The gateway's part of the application: its later answers, which block a running game, and the question again when the
// player comes back to the game.
public partial class NApplication
{
    private partial void ListenToGateway(bool listening)
    {
        if (listening)
            DidOnQVLReady += OnQVLReady;
        else
            DidOnQVLReady -= OnQVLReady;
    }

    private partial void AskGatewayAgain()
    {
        if (IsPastStartUp)
            NQVLSystemManager.sm_Instance?.QueryQVL();
    }

    /// <summary>Blocks a running game when the gateway reports maintenance, a forced update or an error.</summary>
    public void OnQVLReady(QVL_JSON_Data? answer)
    {
        // The patch scene deals with the answer to its own query.
        if (answer is null || IAssetSource.Current.CurrentStep == LoadAndDownloadStep.QVL)
            return;
        var state = ConvertCodeState(answer.Code);
        if (state == QVL_Code_State.Ok)
        {
            NOkQVLBox.CloseQVLBox();
            return;
        }
        var (text, callback) = state switch
        {
            QVL_Code_State.Check => (MaintenanceText(answer), nameof(ApplicationQuit)),
            QVL_Code_State.Market => (UpdateText(answer), nameof(CallOpenshopCoroutine)),
            _ => (answer.Msg ?? "", nameof(ApplicationQuit)),
        };
        NOkQVLBox.OpenQVLBox(NMessageBox.NotifyCaption, text, this, callback);
    }

    public static string MaintenanceText(QVL_JSON_Data answer) =>
        answer.GetCheckMessage(GetLanguageCode()) is { Length: > 0 } text ? text : NUtil.Localize("Message_Qvl_Check_Message");

    public static string UpdateText(QVL_JSON_Data answer) =>
        answer.GetMarketUpdateMessage(GetLanguageCode()) is { Length: > 0 } text ? text : NUtil.Localize("Message_Qvl_Market_Message");

    public void CallOpenshopCoroutine() => StartRoutine(OpenShopURL());

    /// <summary>Opens the store page and puts the forced-update box up again, so that the game stays blocked.</summary>
    public IEnumerator OpenShopURL()
    {
        yield return Wait.EndOfFrame;
        if (NQVLSystemManager.sm_Instance is null || m_QVL is not { } answer)
            yield break;
        Platform.OpenUrl(answer.QVL_Url(0));
        OnQVLReady(answer);
    }

    private static bool IsPastStartUp =>
        IAssetSource.Current.CurrentStep != LoadAndDownloadStep.QVL
        && NSession.sm_Session?.m_SceneStage
            is not (
                null
                or NSceneStage.SceneStage_None
                or NSceneStage.SceneStage_Title
                or NSceneStage.SceneStage_Patch
                or NSceneStage.SceneStage_PatchGamePlay
            );
}
