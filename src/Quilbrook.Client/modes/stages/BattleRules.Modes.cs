using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

// The modes' part of the battle's rules: how many waves a mode's battle has and the death temple's break between them,
// which stops the clock and the units' own choice of skills, the tower's troop and element, the element that a stage gives
// its foes, the account that a live duel's unit fights for, and the caps at which repeat play stops.
public partial class NEnemyManager
{
    private static int WavesOf(NGameMode mode) =>
        mode switch
        {
            NGameMode.Invade => NInvadeInven.GetWaveCount(),
            NGameMode.DeathTemple => NConstantsCS.Survival.MaxSuvivalWave,
            NGameMode.GuildWar or NGameMode.Arena or { IsDuel: true } => 1,
            _ => WaveCount,
        };

    private static void OfferSurvivalBreak()
    {
        NTacticalSystemGui.sm_Instance?.AddTacticalPoint(NConstantsCS.DefineTactical.TACTICAL_POINT_BASE);
        Dialogs.Open<NPanelSurvivalIntervalGui>(SurvivalIntervalPanel)?.m_StageData = NStageInstance.Stage;
    }
}

public partial class NRealTurnGameManager
{
    private static partial NAttribute? ForcedElement(NGameMode mode, int stageIndex) => StageFoes.ForcedElement(mode, stageIndex);
}

public partial class NDeckManager
{
    private static bool IsForeignToDragonTower(NCardInstance hero) =>
        BattleStatus.Mode == NGameMode.Dragon
        && NInfiniteInven.sm_Instance?.m_TowerData is { } tower
        && tower.m_Attribute != hero.CardData?.m_Attribute;
}

public partial class NRepeatGameInven
{
    private static bool IsAtCap(RepeatStopOption option) =>
        (option.m_StopOption, (WealthType)option.m_Target) switch
        {
            (StopOption.WealthMax, WealthType.Trophy) => NUserInstance.sm_Instance?.Trophy >= NConstantsCS.WealthDefine.TROPHY_CNT_MAX,
            (StopOption.WealthMax, WealthType.Honor) => NUserInstance.sm_Instance?.Honor >= NConstantsCS.WealthDefine.HONOR_CNT_MAX,
            (StopOption.GoldOreMax, _) => NInvadeInven.sm_Instance is { } invasion
                && invasion.m_Gold_Ore >= invasion.GetGoldOreStorageMax(),
            _ => false,
        };
}

public partial class NCardManager
{
    protected static TroopType TowerTroop =>
        NInfiniteInven.sm_Instance is { m_IsAngelTower: false } ? TroopType.Troop_Dragon : TroopType.Troop_Tower;
}

public partial class NGameManager
{
    /// <summary>The account that a unit fights for in a live duel.</summary>
    public ulong GetDeckUserSeq(NPlayer nPlayer) =>
        (nPlayer.m_TeamFlag == NTeamFlag.User ? NSession.sm_Session?.SessionSeq : NChallengeInven.sm_Instance?.m_PvpEnemyInfo?.m_Seq) ?? 0;

    internal static partial bool OnSurvivalBreak => NPanelSurvivalIntervalGui.sm_Instance is not null;
}
