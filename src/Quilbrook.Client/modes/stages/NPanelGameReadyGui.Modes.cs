using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Battle;

// The modes' part of the ready panel: what an entry costs and in which wealth, the death temple's enhanced entry, the
// babel tower's entries left, the challenge's repeat and the raid that its screen starts.
public partial class NPanelGameReadyGui
{
    private static NRaidInstance? SelectedRaid => NRaidInven.sm_Instance is { } raids ? raids.FindToIndex(raids.m_SelectRaidSeq) : null;

    private static int EnhancedEntryPrice => NSurvivalInven.GetDoppingNeedCristal(NDopingGrade.Doping_1);

    private partial int EntryCost =>
        m_troopType switch
        {
            Troop_Raid => SelectedRaid?.GetNeedJoinCost(),
            Troop_Story => NStageInstance.Stage?.m_NeedCrystal,
            Troop_Babel => NBabelInven.sm_Instance?.NeedCrystal,
            _ => null,
        } ?? 1;

    public static string GetWealthSprite(TroopType troopType)
    {
        var wealth = troopType switch
        {
            Troop_Pvp or Troop_PvpManual => WealthType.Dagger,
            Troop_Raid when SelectedRaid is { IsSale: true } => WealthType.RaidCoupon,
            Troop_DeathTemple => WealthType.Skull,
            Troop_RoadTrial => WealthType.RedKey,
            Troop_Arena => WealthType.ChallengeTicket,
            _ => WealthType.Crystal,
        };
        return NConstants.GetWealthData(wealth)?.m_IconSpriteName ?? "";
    }

    private static partial string BabelEntries =>
        NBabelInven.sm_Instance is { m_EnterCount: not 0 and var left } ? $"({left}/{NConstantsCS.BabelDefine.DEFAULT_ENTER_COUNT})" : "";

    public void OnClick_ContinueDlg() => NChallengeManager.sm_Instance?.PushDialog(NConstants.NChallengeContinueDlg_Path);

    private static partial void StartRaidOnItsScreen() => NSceneRaidRootGui.sm_Instance?.StartRaidGame();
}
