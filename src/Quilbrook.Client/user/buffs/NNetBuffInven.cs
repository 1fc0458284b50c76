using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>The account's timed buffs, as the server granted them.</summary>
public partial class NNetBuffInven : Component
{
    private const int PowerUpBuffIndex = 201001;

    public readonly List<NNetBuffInstance> m_NetBuffInstance = [];

    public static NNetBuffInven? sm_Instance => Current<NNetBuffInven>.Instance;

    /// <summary>Puts the account's power-up on a unit of one of the player's own heroes, where it counts.</summary>
    public static void SetBuff(NPlayer? nPlayer)
    {
        if (nPlayer.Live is not { m_CardInstance: { } hero } unit || sm_Instance?.ExistBuff(NBuffType.AC_PowerUp) != true)
            return;
        var isOwnHero = NCardTroopInven.sm_Instance is not { } heroes || heroes.m_TroopDic.FindCardInst(hero.Card_Seq) != null;
        if (isOwnHero && (ShowsPowerUp(NSession.sm_Session?.m_SceneStage) || AllowsPowerUp(BattleStatus.Mode)))
            unit.m_Ability.AddBuffInstance(unit, null, NDataManager.sm_Instance?.FindBuffData(PowerUpBuffIndex));
    }

    public void BuildBuffInstance(List<NetBuffInfo>? recv)
    {
        Clear();
        recv?.ForEach(AddBuffInst);
    }

    /// <summary>Adds a buff, or renews the one of the same row.</summary>
    public void AddBuffInst(NetBuffInfo? info)
    {
        if (info == null)
            return;
        if (m_NetBuffInstance.Find(entry => entry.net.buff_index == info.buff_index) is { net: var known })
            (known.buff_type, known.end_date) = (info.buff_type, info.end_date);
        else
            m_NetBuffInstance.Add(new NNetBuffInstance(info));
    }

    public NNetBuffInstance? FindBuff(NBuffType eType) => m_NetBuffInstance.Find(entry => entry.data?.GetBuffType() == eType);

    public bool ExistBuff(NBuffType eType) => FindBuff(eType) is { IsAlive: true };

    public void Clear() => m_NetBuffInstance.Clear();

    protected override void OnFrame() => m_NetBuffInstance.RemoveAll(entry => !entry.IsAlive);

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

    /// <summary>One account buff and its row.</summary>
    public sealed class NNetBuffInstance(NetBuffInfo info)
    {
        public readonly NetBuffInfo net = info;
        public readonly NBuffData? data = NDataManager.sm_Instance?.FindBuffData((int)info.buff_index);

        public bool IsAlive => Now <= net.end_date;

        public TimeSpan RemaindTime => net.end_date - Now is { Ticks: > 0 } left ? left : TimeSpan.Zero;

        private static DateTime Now => NSession.sm_Session?.GetServerTimeNow() ?? Clock.Now;
    }
}
