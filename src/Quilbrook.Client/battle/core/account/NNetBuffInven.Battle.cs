using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.User;

// The battle's part of the account's buffs: each buff's row, and the power-up that it puts on the player's own units.
public partial class NNetBuffInven
{
    private const int PowerUpBuffIndex = 201001;

    /// <summary>Puts the account's power-up on a unit of one of the player's own heroes, where it counts.</summary>
    public static void SetBuff(NPlayer? nPlayer)
    {
        if (nPlayer.Live is not { m_CardInstance: { } hero } unit || sm_Instance?.ExistBuff(NBuffType.AC_PowerUp) != true)
            return;
        var isOwnHero = NCardTroopInven.sm_Instance is not { } heroes || heroes.m_TroopDic.FindCardInst(hero.Card_Seq) != null;
        if (isOwnHero && (ShowsPowerUp(NSession.sm_Session?.m_SceneStage) || AllowsPowerUp(BattleStatus.Mode)))
            unit.m_Ability.AddBuffInstance(unit, null, NDataManager.sm_Instance?.FindBuffData(PowerUpBuffIndex));
    }

    /// <summary>In a plain loop: a search by a predicate made one for each look, several in each frame of a battle.</summary>
    public NNetBuffInstance? FindBuff(NBuffType eType)
    {
        foreach (var entry in m_NetBuffInstance)
            if (entry.data?.GetBuffType() == eType)
                return entry;
        return null;
    }

    public bool ExistBuff(NBuffType eType) => FindBuff(eType) is { IsAlive: true };

    private static bool ShowsPowerUp(NSceneStage? stage) =>
        stage
            is NSceneStage.SceneStage_Hero
                or NSceneStage.SceneStage_Aventure
                or NSceneStage.SceneStage_InfiniteSelect
                or NSceneStage.SceneStage_Raid
                or NSceneStage.SceneStage_RaidDeck
                or NSceneStage.SceneStage_Daily
                or NSceneStage.SceneStage_RoadTrial
                or NSceneStage.SceneStage_RoadTrialDeck
                or NSceneStage.SceneStage_InfinityDeck
                or NSceneStage.SceneStage_ArenaDeck
                or NSceneStage.SceneStage_StoryDeck
                or NSceneStage.SceneStage_BabelDeck;

    private static bool AllowsPowerUp(NGameMode mode) =>
        mode
            is NGameMode.Adventure
                or NGameMode.CrystalDungeon
                or NGameMode.Infinity
                or NGameMode.Dragon
                or NGameMode.DeathTemple
                or NGameMode.Quest
                or NGameMode.GameView
                or NGameMode.DailyDungeon
                or NGameMode.Event
                or NGameMode.Raid
                or NGameMode.Story
                or NGameMode.RoadTrial
                or NGameMode.Event_AdvCollect
                or NGameMode.Event_Raid;

    public sealed partial class NNetBuffInstance
    {
        public readonly NBuffData? data = NDataManager.sm_Instance?.FindBuffData((int)info.buff_index);
    }
}
