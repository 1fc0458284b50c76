using Quilbrook.App;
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
                var targets = ITutorialTargets.Now;
                var user = targets.User;

                // An answer without a list is an empty one; a list left unset would only be asked for again.
                user.m_Tutolist = reply.tutolist ?? [];
                NConfigManager.LastClearTutorialIndex = user.GetLastTutorialIndex();
                if (targets.Lobby is { } lobby)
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
                var targets = ITutorialTargets.Now;
                targets.Player?.m_TutoGameKey = reply.game_key;
                targets.User.GetTutorialInfo(index).TutorialState |= NTutorialState.TutorialStart;
            }
        );

    /// <summary>The tutorial counts as cleared at once, without waiting for the answer.</summary>
    public IEnumerator Process_TutorialClear(int index)
    {
        var sent = ITutorialTargets.Now;
        var player = sent.Player;
        var result = new NetGameResult { gameKey = player?.m_TutoGameKey, playTime = player?.GetTutoPlayTime() ?? TimeSpan.Zero };
        sent.User.GetTutorialInfo(index).TutorialState |= NTutorialState.TutorialClear;

        return Send(
            new WebPacket.TutorialClear { SendPacket = { clearTutorialIndex = index, result = result } },
            reply =>
            {
                var targets = ITutorialTargets.Now;
                targets.Stage.KeepResult(reply.game_result);
                NUserInstance.ApplyRewardDatas(reply.game_result?.reward_data_list);
                targets.Reward?.OnRecvTutorialClear();
                targets.TopMenu?.UpdatePanelTopMenu();
                NConfigManager.LastClearTutorialIndex = index;
            }
        );
    }

    public IEnumerator Process_TutorialSkip(List<uint> skipped) =>
        Send(
            new WebPacket.TutorialSkip { SendPacket = { skip_tuto_list = skipped } },
            _ =>
            {
                var targets = ITutorialTargets.Now;
                foreach (var index in skipped)
                    targets.User.GetTutorialInfo((int)index).TutorialState = NTutorialState.TutorialStart | NTutorialState.TutorialClear;
                targets.Player?.FinishTutorial(true);
                targets.User.ProcessTutorial();
                targets.Notice("TUTO_SKIP");
            }
        );

    /// <summary>
    /// Nothing sends it: the map's position is kept in the preferences, and the server's copy is never read
    /// (<see cref="Process_GetSaveData"/>).
    /// </summary>
    public IEnumerator Process_SetSaveData() =>
        Send(
            new WebPacket.SetSaveData
            {
                SendPacket = { saveDataList = ITutorialTargets.Now.User.AdventurePicks.Entries },
                IsScreenCover = false,
            }
        );
}
