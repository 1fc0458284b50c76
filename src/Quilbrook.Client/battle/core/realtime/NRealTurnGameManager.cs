using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Battle;

/// <summary>The manager of every battle: units act in real time, each in its turn in one action queue.</summary>
public partial class NRealTurnGameManager : NGameManager
{
    /// <summary>A unit's request to use a skill.</summary>
    public sealed class NQueueInfo(NPlayer player, NSkillData? skillData, NAiBase.NSkillReserveInfo? reserveInfo)
    {
        public readonly NPlayer m_Player = player;
        public readonly NSkillData? m_SkillData = skillData;
        public readonly NAiBase.NSkillReserveInfo? m_ReserveInfo = reserveInfo;
    }

    public static NRealTurnGameManager? sm_RtInstance => Current<NRealTurnGameManager>.Instance;

    /// <summary>The waiting requests, oldest first.</summary>
    public readonly List<NQueueInfo> m_QueuePlayerList = [];

    private bool m_EnableBattle = true;

    public bool EnableBattle => m_EnableBattle;

    protected override void OnStart()
    {
        base.OnStart();
        if (NCineConfig.sm_Instance is { } cine)
            cine.m_LockCameraFocus = cine.m_LockFade = NGameOption.sm_Instance is { AutoSkill: true };
        ReadyDefenceTroopBanner();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        WatchIntroCinematic();
        if (IsTacticalModeOn || IsUltimatePlaying())
            return;

        if (m_EnableBattle && !IsTurnQueueAction())
        {
            if (!BattleStatus.IsTutorialPlaying)
                ThinkAi();
            ProcQueue();
        }
        UpdateAi();
    }

    /// <summary>Despite the argument's name, true lets the battle run.</summary>
    public override void SetBattleEnable(bool pause) => m_EnableBattle = pause;

    public override void ThinkAi() => ForBothSides(side => side.ThinkAi());

    public override void UpdateAi() => ForBothSides(side => side.UpdateAi());

    /// <summary>Offers each request to its unit. One that is declined keeps its place and does not hold up those behind it.</summary>
    public override void ProcQueue()
    {
        if (m_QueuePlayerList.Count == 0 || m_UltimateTime > 0 || IsUltimatePlaying())
            return;

        // An action that starts may fell a unit or queue another, which changes the list.
        var done = m_QueuePlayerList
            .ToList()
            .FindAll(request => request.m_Player.IsMissing || request.m_Player.m_Ai.OnAiNotify_TurnQueueAction());
        m_QueuePlayerList.RemoveAll(done.Contains);
    }

    public override void AddTurnQueue(NPlayer? queuePlayer, NSkillData? skillData, NAiBase.NSkillReserveInfo? reserveInfo)
    {
        if (queuePlayer.Live is { } unit)
            _AddTurnQueue(unit, skillData, reserveInfo);
    }

    public void _AddTurnQueue(NPlayer queuePlayer, NSkillData? skillData, NAiBase.NSkillReserveInfo? reserveInfo)
    {
        if (!m_QueuePlayerList.Exists(request => request.m_Player == queuePlayer && request.m_SkillData == skillData))
            m_QueuePlayerList.Add(new(queuePlayer, skillData, reserveInfo));
    }

    public override void ClearTurnQueue(NPlayer? nPlayer) => m_QueuePlayerList.RemoveAll(request => request.m_Player == nPlayer);

    public override void ClearTurnQueue() => m_QueuePlayerList.Clear();

    public bool ExistTurnQueue() => m_QueuePlayerList.Count > 0;

    /// <summary>Sets every unit's action gauge; 0 empties them.</summary>
    public void SetTurnQueueProcTime(float activeTime) => ForBothSides(side => side.SetTurnQueueProcTime(activeTime));

    public override void ClearSpawnRoot()
    {
        base.ClearSpawnRoot();
        m_QueuePlayerList.Clear();
    }
}
