using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

public partial class NGameManager
{
    // The action queue belongs to the kind of battle; a scene with this base manager has none.
    public virtual void ProcQueue() { }

    public virtual void ClearTurnQueue(NPlayer? nPlayer) { }

    public virtual void ClearTurnQueue() { }

    public virtual void AddTurnQueue(NPlayer? queuePlayer, NSkillData? skillData, NAiBase.NSkillReserveInfo? reserveInfo) =>
        Log.Info("AddTurnQueue::should be inherity");

    public virtual void ThinkAi() { }

    public virtual void UpdateAi() { }

    public virtual void SetBattleEnable(bool pause) { }

    public virtual void SetVictoryCamera() { }

    public virtual void SetBackupPosition() { }

    /// <summary>Whether something holds the queue: a hero's slow motion, the tactical mode or a unit's ultimate.</summary>
    public virtual bool IsTurnQueueAction() =>
        m_MonopolyTime > 0 || IsTacticalModeOn || Deck?.IsQueueAction() == true || Enemy?.IsQueueAction() == true;

    /// <summary>Unlike <see cref="IsTacticalScreenOpen"/>, true also while the screen only waits to open.</summary>
    protected static bool IsTacticalModeOn => NTacticalSystemGui.sm_Instance is { m_TacticalMode: not NTacticalMode.Select_None };

    public void InitThinkAi() => Deck?.Units.ForEach(unit => unit.m_Ai.InitThinkAi());

    /// <summary>Withdraws the skills that the player has ordered.</summary>
    public virtual void CancelSkill() => Deck?.StandingUnits.ForEach(unit => CancelSkill(unit, -1));

    /// <summary>Withdraws the reservations of the unit's whole side; the slot does not matter.</summary>
    public virtual void CancelSkill(NPlayer? nPlayer, int exceptSkillSlotIdx)
    {
        if (nPlayer?.m_TeamFlag == NTeamFlag.Enemy)
        {
            Enemy?.StandingUnits.ForEach(unit => unit.m_Ai.m_SkillReserveInfoList.Clear());
        }
        else if (nPlayer?.m_TeamFlag == NTeamFlag.User)
        {
            foreach (var panel in Hud?.m_DeckInfoGuiList ?? [])
                CancelReadySkills(panel.Live?.m_AttachPlayer.Live);
        }
    }

    /// <summary>The first opponent that is casting a skill at the unit.</summary>
    public virtual NPlayer? GetDangerousPlayer(NPlayer? nPlayer) =>
        nPlayer is null
            ? null
            : BattleStatus
                .Side(BattleStatus.Opposite(nPlayer.m_TeamFlag))
                ?.StandingUnits.Find(unit => unit.m_Ai.m_ActiveSkillData is not null && unit.m_Ai.m_TargetList.Contains(nPlayer));

    /// <summary>Tells the player in the battle log why a skill was refused.</summary>
    public static void PrintSkillPermission(NSkillPermission sp)
    {
        var key = sp switch
        {
            NSkillPermission.SkillPermission_Fail => "Message_SkillPermission_Fail",
            NSkillPermission.SkillPermission_NoSkill => "Message_SkillPermission_NoSkill",
            NSkillPermission.SkillPermission_Mana => "Message_SkillPermission_Mana",
            NSkillPermission.SkillPermission_Hp => "Message_SkillPermission_Hp",
            NSkillPermission.SkillPermission_Cool => "Message_SkillPermission_Cool",
            NSkillPermission.SkillPermission_Grade => "Message_SkillPermission_Grade",
            NSkillPermission.SkillPermission_State => "Message_SkillPermission_State",
            NSkillPermission.SkillPermission_Reserve => "Message_SkillPermission_Reserve",
            NSkillPermission.SkillPermission_Death => "Message_SkillPermission_Death",
            NSkillPermission.SkillPermission_Lock => "GameLog_007",
            _ => null,
        };
        if (key is not null)
            sm_GameManager?.AddGameLog(NUtil.Localize(key));
    }

    private static void CancelReadySkills(NPlayer? hero)
    {
        if (hero?.m_CardInstance?.CardData is not { m_ActiveSkillDatas: { } actives } row)
            return;
        foreach (var skill in actives.Append(row.m_UltimateSkillData))
        {
            if (skill is not null && !hero.m_SkillInven.IsSkillCool(skill))
                hero.m_Ai.ReserveCancel(skill);
        }
    }
}
