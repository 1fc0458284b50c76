using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Net;

// The battle's part of the session: the deck type of the battle being fought, its end when the connection is lost, and the
// battle that an error box's button sends the player on from.
public partial class NSession
{
    private partial TroopType? FoughtTroopType() =>
        NGameManager.sm_GameManager is { } battle ? BattleTroopType(battle.GetGameMode()) : null;

    private TroopType BattleTroopType(NGameMode mode) =>
        mode switch
        {
            NGameMode.Invade => Troop_Invade,
            NGameMode.Infinity => Troop_Tower,
            NGameMode.Dragon => Troop_Dragon,
            NGameMode.GuildWar => Troop_GuildWar,
            NGameMode.DeathTemple => Troop_DeathTemple,
            NGameMode.Challenge or NGameMode.PvPFriend => Troop_Pvp,
            NGameMode.GameView => GetPreStageTroopType(1),
            NGameMode.Raid or NGameMode.Event_Raid => Troop_Raid,
            NGameMode.Story => Troop_Story,
            NGameMode.RoadTrial => Troop_RoadTrial,
            NGameMode.Arena => Troop_Arena,
            NGameMode.Babel => Troop_Babel,
            NGameMode.PvPManual => Troop_PvpManual,
            _ => Troop_Base,
        };
}

internal sealed partial class LiveResultCodeTargets
{
    public partial ISceneChange? Battle => NGameManager.sm_GameManager;

    public partial void ExitBattle() => NGameManager.sm_GameManager?.OnGameExitGame();
}
