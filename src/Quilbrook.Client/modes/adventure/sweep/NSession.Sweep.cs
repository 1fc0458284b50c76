using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Modes;
using Quilbrook.User;
using static Quilbrook.Modes.BattleReport;

namespace Quilbrook.Net;

public partial class NSession
{
    /// <summary>Clears the attempted stage with tickets. The lists hold one count for each clear that is asked for.</summary>
    public IEnumerator Process_AdventureClearTicket(
        List<NetUseMaterial> use_item,
        List<ushort> monster_kill_counts,
        List<ushort> boss_kill_counts
    )
    {
        if (BaseDeck is [])
            yield break;
        yield return Send(
            new WebPacket.AdventureClearTicket(),
            request =>
            {
                (request.stage_index, request.select_troops_no, request.use_item) = (StageIndex, TroopNo, use_item);
                (request.monster_kill, request.boss_monster_kill) = (monster_kill_counts, boss_kill_counts);
            },
            reply =>
            {
                ApplySweep(reply);
                ShowSweep(reply);
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NSceneAdventureRootGui.sm_Instance?.UpdateAdvWorldMap();
                NStartAdventureGameDlg.sm_Instance?.UpdateChangeTroopNo();
            }
        );
    }

    private static void ApplySweep(WebPacket.AdventureClearTicket.Response reply)
    {
        NPanelAdvForceClearResultDlg.LAST_USER_EXP = (int)(NUserInstance.sm_Instance?.UserExp ?? 0);
        NStageInstance.sm_Instance?.SaveDeckExp(BaseDeck);
        NCrystalInven.sm_Instance?.SetCrystalChargePoint(NStageInstance.Stage?.m_Chapter ?? 0, reply.charge_point);
        SetEpicSpawnCharge(reply.epic_monster_charge);
        foreach (var clear in reply.game_result_list)
        {
            NUserInstance.ApplyRewardDatas(clear.reward_data_list);
            NRepeatGameInven.sm_Instance?.AddRepeatRewards(clear.reward_data_list);
        }
        ApplyExperience(reply.cardInfoList);
        reply.after_use_item.ForEach(left =>
            NItemInven.sm_Instance?.UpdateItemCount(NEncoder.ULongToStr(left.ItemSeq), (int)left.UseCount)
        );
    }

    private static void ShowSweep(WebPacket.AdventureClearTicket.Response reply)
    {
        if (reply is { ClearCount: 0, stop_reason_code: WebResultCode.OK })
            Log.Error("AdventureClearTicket : Clear Count is Zero And Stop Reason Code Is Ok");
        else if (reply.ClearCount == 0)
            NOkMessageBox.Notify($"{reply.stop_reason_code}");
        else if (Dialogs.OpenOnce<NPanelAdvForceClearResultDlg>("bundle/gui/adventure/NPanelAdvForceClearResultDlg") is { } dialog)
            (dialog.STOP_REASON_CODE, dialog.RESULT_LIST, dialog.RESULT_COUNT) = (
                reply.stop_reason_code,
                reply.game_result_list,
                reply.ClearCount
            );
    }
}
