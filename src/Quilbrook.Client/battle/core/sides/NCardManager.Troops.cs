using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// Which of an account's troops is the one that fights.
public partial class NCardManager
{
    protected const NTroopsNo FirstTroop = NTroopsNo.TroopsNo_1;

    /// <summary>The deck that the player has chosen, or the first.</summary>
    internal static NTroopsNo SelectedTroop =>
        NCardTroopInven.sm_Instance?.SelectedTroopsNo is { } selected and not NTroopsNo.TroopsNo_None ? selected : FirstTroop;

    internal static TroopType SelectedTroopType => NCardTroopInven.sm_Instance?.SelectedTroopType ?? TroopType.Troop_Base;

    /// <summary>In an invasion each side sends its three troops one after the other.</summary>
    internal NTroopsNo InvasionTroop => (NTroopsNo)(m_WaveIndex + 1);

    protected static TroopType DuelTroop => BattleStatus.IsLiveDuel ? TroopType.Troop_PvpManual : TroopType.Troop_Pvp;

    /// <summary>Both players of a live duel see the same field, on which the red team has the far side.</summary>
    protected static bool IsRedTeam => BattleStatus.IsLiveDuel && BattleStatus.DuelTeam == PvpTeamFlag.Red;
}
