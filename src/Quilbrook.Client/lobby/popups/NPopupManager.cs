using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Lobby;

/// <summary>A queue of dialogs that open by themselves, one after the other, when the player reaches their stage.</summary>
public partial class NPopupManager : Component
{
    /// <summary>The wait before almost every dialog.</summary>
    public const float UsualWait = 0.2f;

    private readonly List<NPopupInfo> m_PopupList = [];
    private Routine? m_UpdateOper;

    public static NPopupManager? sm_Instance => Current<NPopupManager>.Instance;

    private static NSceneStage Stage => NSession.sm_Session?.m_SceneStage ?? SceneStage_None;

    private static bool IsBlocked => NPopupAttach.sm_Instance is not null || NManagerBase.sm_BaseInstance is { IsScenePresentation: true };

    /// <summary>Battles, draws, presentations and loading screens take no popup.</summary>
    public static bool IsPossiblePushStage() =>
        Stage
            is not (
                SceneStage_None
                or SceneStage_LobbyLoading
                or SceneStage_RegistLoading
                or SceneStage_Game
                or SceneStage_GameLoading
                or SceneStage_GameViewLoading
                or SceneStage_PromotePresent
                or SceneStage_TranscendPresent
                or SceneStage_ComposeDirection
                or SceneStage_Lottery
                or SceneStage_LotterySelect
                or SceneStage_ItemLottery
                or SceneStage_LotteryCard_10
                or SceneStage_LotteryItem_10
            );

    /// <summary>Holds the queue until this screen is gone.</summary>
    public static void SetAttach(Node? screen)
    {
        if (screen is not null && screen.Get<NPopupAttach>() is null)
            screen.Add<NPopupAttach>();
    }

    /// <summary>Queues an entry, unless the same is queued or it names no dialog.</summary>
    public void RegistPopup(NPopupInfo? entry)
    {
        if (entry is { m_path.Length: > 0 } && !m_PopupList.Exists(entry.IsEqual))
            m_PopupList.Add(entry);
    }

    public NPopupInfo? FindPopInfo(string path, NSceneStage stage) =>
        m_PopupList.Find(entry => entry.m_path == path && entry.m_stage == stage);

    public void RemovePopInfo(string path, NSceneStage stage)
    {
        if (FindPopInfo(path, stage) is { } entry)
            m_PopupList.Remove(entry);
    }

    public void ClearPopup() => m_PopupList.Clear();

    /// <summary>Starts to show the entries of the current stage, unless that is under way.</summary>
    public void PushPopup()
    {
        if (IsPossiblePushStage() && m_UpdateOper is null && m_PopupList.Count > 0)
            m_UpdateOper = StartRoutine(ProcessNextPopup(Stage));
    }

    private IEnumerator ProcessNextPopup(NSceneStage stage)
    {
        try
        {
            yield return Wait.EndOfFrame;
            while (Stage == stage && m_PopupList.Find(entry => entry.IsPopupScene(stage)) is { } next)
            {
                if (!IsBlocked)
                    yield return PushPopupOper(next);
                yield return Wait.EndOfFrame;
            }
        }
        finally
        {
            m_UpdateOper = null;
        }

        // A scene that started meanwhile has asked for its own pass in vain.
        if (Stage != stage)
            PushPopup();
    }

    private IEnumerator PushPopupOper(NPopupInfo entry)
    {
        if (entry.WaitTime > 0)
            yield return Wait.Seconds(entry.WaitTime);
        if (IsPossiblePushStage() && entry.IsPopupScene(Stage) && m_PopupList.Remove(entry))
            SetAttach(entry.Push());
    }
}

/// <summary>Marks the dialog that the popup queue has opened. The next one waits until it is gone.</summary>
public sealed class NPopupAttach : Component
{
    public static NPopupAttach? sm_Instance => Current<NPopupAttach>.Instance;
}
