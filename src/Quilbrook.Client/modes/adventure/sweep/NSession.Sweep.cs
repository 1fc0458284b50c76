/*
 * Clears a stage with tickets in one exchange with the server. The routine sends the stage, troop,
 * tickets and kill counts, and the reply's handler writes the results into the stores through
 * ApplySweep before it shows them and refreshes the adventure screens.
 */
using Quilbrook.App;
using Quilbrook.Battle;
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
        // With an empty deck the routine ends before anything is sent.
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
                var targets = IAdventureTargets.Now;
                // The stores come first, so that the screens refreshed below find the new values
                // there.
                ApplySweep(targets, reply);
                targets.ShowSweep(reply);
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.Map?.UpdateAdvWorldMap();
                targets.StartDialog?.UpdateChangeTroopNo();
            }
        );
    }

    private static void ApplySweep(IAdventureTargets targets, WebPacket.AdventureClearTicket.Response reply)
    {
        var battle = IBattleTargets.Now;
        // The user's and the deck's experience are noted before rewards and experience are
        // applied; any later, the starting values would be lost.
        targets.MarkSweepStart(targets.User.UserExp);
        battle.Stage.SaveDeckExp(BaseDeck);
        // Without a current stage the charge goes to chapter 0.
        targets.Crystals.SetCrystalChargePoint(NStageInstance.Stage?.m_Chapter ?? 0, reply.charge_point);
        SetEpicSpawnCharge(reply.epic_monster_charge);
        foreach (var clear in reply.game_result_list)
        {
            NUserInstance.ApplyRewardDatas(clear.reward_data_list);
            battle.Run.AddRepeatRewards(clear.reward_data_list);
        }
        ApplyExperience(reply.cardInfoList);
        // The reply's count is handed over as it stands; nothing is subtracted here.
        reply.after_use_item.ForEach(left => targets.Bag.UpdateItemCount(NEncoder.ULongToStr(left.ItemSeq), (int)left.UseCount));
    }
}
