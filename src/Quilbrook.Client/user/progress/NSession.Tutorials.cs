using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Lobby;
using Quilbrook.Tutorial;
using Quilbrook.User;

namespace Quilbrook.Net;

// The requests that read and change the tutorial progress, and the last picks.
public partial class NSession
{
    public IEnumerator Process_TutorialList() =>
        Send(
            new WebPacket.TutorialList(),
            reply =>
            {
                if (NUserInstance.sm_Instance is not { } user)
                    return;

                // An answer without a list is an empty one; a list left unset would only be asked for again.
                user.m_Tutolist = reply.tutolist ?? [];
                NConfigManager.LastClearTutorialIndex = user.GetLastTutorialIndex();
                if (NLobbyManager.sm_Instance is { } lobby)
                    lobby.InitLobby();
                else
                    user.ProcessTutorial();
            }
        );

    public IEnumerator Process_TutorialStart(int index) =>
        Send(
            new WebPacket.TutorialStart { SendPacket = { TutorialIndex = index } },
            reply =>
            {
                NTutorialManagerGui.sm_Instance?.m_TutoGameKey = reply.game_key;
                NUserInstance.sm_Instance?.GetTutorialInfo(index).TutorialState |= NTutorialState.TutorialStart;
            }
        );

    /// <summary>The tutorial counts as cleared at once, without waiting for the answer.</summary>
    public IEnumerator Process_TutorialClear(int index)
    {
        var player = NTutorialManagerGui.sm_Instance;
        var result = new NetGameResult { gameKey = player?.m_TutoGameKey, playTime = player?.GetTutoPlayTime() ?? TimeSpan.Zero };
        NUserInstance.sm_Instance?.GetTutorialInfo(index).TutorialState |= NTutorialState.TutorialClear;

        return Send(
            new WebPacket.TutorialClear { SendPacket = { clearTutorialIndex = index, result = result } },
            reply =>
            {
                NStageInstance.sm_Instance?.ResultGameData.Clear();
                NStageInstance.sm_Instance?.ResultGameData.baseInfo = reply.game_result;
                NUserInstance.ApplyRewardDatas(reply.game_result?.reward_data_list);
                NTutoRewardDlg.sm_Instance?.OnRecvTutorialClear();
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NConfigManager.LastClearTutorialIndex = index;
            }
        );
    }

    public IEnumerator Process_TutorialSkip(List<uint> skipped) =>
        Send(
            new WebPacket.TutorialSkip { SendPacket = { skip_tuto_list = skipped } },
            _ =>
            {
                foreach (var index in skipped)
                    NUserInstance
                        .sm_Instance
                        ?.GetTutorialInfo((int)index).TutorialState = NTutorialState.TutorialStart | NTutorialState.TutorialClear;
                NTutorialManagerGui.sm_Instance?.FinishTutorial(true);
                NUserInstance.sm_Instance?.ProcessTutorial();
                NNotice.Show("TUTO_SKIP");
            }
        );

    public IEnumerator Process_SetSaveData() =>
        Send(
            new WebPacket.SetSaveData
            {
                SendPacket = { saveDataList = NUserInstance.sm_Instance?.AdventurePicks.Entries },
                IsScreenCover = false,
            }
        );
}
