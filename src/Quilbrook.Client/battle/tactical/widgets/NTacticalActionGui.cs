/*
 * Runs one button of a hero's command panel, from filling it in to its closing fade.
 * SetTacticalActionGui stores the hero and skill and draws the button's state, and the later
 * methods rely on those fields. A tap passes through MayChoose, and for a skill MayCast, before it
 * changes the tactical mode and tells the panel which button was taken. OnFrame runs on its own
 * beside this, counting down the tap area and redrawing the shared ultimate cool-down.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>One button of a hero's command panel: move, hold or a skill, with what it would do.</summary>
public partial class NTacticalActionGui : Component
{
    /// <summary>A pressed button goes on shielding the ground for this long.</summary>
    private const float TouchLinger = 0.5f;

    public NTacticalActionType m_TacticalActionType;
    public required Sprite m_SpSkill;

    [SpriteName]
    public string m_MoveSpriteName = "",
        m_HoldSpriteName = "";
    public required TweenPosition m_MovePos;

    /// <summary>The closing fade, whose end destroys the button.</summary>
    public required TweenAlpha m_CloseAlpha;
    public Tween? m_ClosePos;
    public required Sprite m_SpCooling;
    public required Label m_SpCoolTime;
    public required Sprite m_SpGlobalUlti;

    /// <summary>Marks a skill that would set off a buff already in place.</summary>
    public required Node m_SpResponse;
    public Node? m_SpPassive,
        m_SpSwitch,
        m_SpDisable;
    public required Node m_SkillInfoFrame;
    public required Label m_TxSkillInfoName,
        m_TxSkillInfoDamage;
    public required Sprite m_Attritute;
    public required Node m_Lock;

    /// <summary>The area that takes the tap.</summary>
    public required Node m_BoxCollider;

    /// <summary>
    /// Real seconds until the tap area is switched off; 0 means that no countdown is running.
    /// </summary>
    private float m_BoxColliderTime;
    private NPlayer? m_Player;
    /// <summary>
    /// The hero's own instance of the skill, with its cool-down; null when the inventory has none.
    /// </summary>
    private NSkillInstance? m_SkillInst;
    private NSkillData? m_SkillData;
    private NTacticalCommandGui? m_TacticalCommandGui;
    /// <summary>
    /// Set by the first close and not reset, so the fade starts once.
    /// </summary>
    private bool m_ClosedGui;

    /// <summary>
    /// Decides what a tap does. None changes no mode, though an accepted tap still closes the
    /// action through the panel.
    /// </summary>
    public enum NTacticalActionType
    {
        None,
        Skill,
        Move,
        Hold,
    }

    public NPlayer? Player => m_Player;
    public NSkillData? SkillData => m_SkillData;

    /// <summary>The side whose shared cool-down holds this skill back, if it is an ultimate of the player's.</summary>
    private NCardManager? UltimateSide =>
        m_Player.Live is { m_TeamFlag: NTeamFlag.User } hero && hero.m_Ai.IsUltimateSkill(m_SkillData) ? NDeckManager.sm_Instance : null;

    /// <summary>What a skill would do, in a word or a number.</summary>
    public static string DamageText(bool dealsDamage, int ad, int ap, NVitalDealType kind) =>
        !dealsDamage ? (ad + ap < 1 ? NUtil.Localize("Label_Buff") : $"{NUtil.Localize("Label_Buff")} {ad + ap}")
        : kind == NVitalDealType.AdDamage && ad >= 1 ? ad.ToString()
        : ad > 0 || ap > 0 ? (ad + ap).ToString()
        : ad < 0 || ap < 0 ? $"+{Math.Abs(ad + ap)}"
        : NUtil.Localize("Label_Buff");

    public void SetTacticalActionGui(NTacticalCommandGui commandGui, NPlayer? nPlayer, NSkillData? skill)
    {
        (m_TacticalCommandGui, m_Player, m_SkillData, m_SkillInst) = (
            commandGui,
            nPlayer,
            skill,
            nPlayer?.m_SkillInven.FindSkillInst(skill)
        );
        // Without a hero the fields are stored but the look stays as it was, and taps are ignored.
        if (nPlayer is null)
            return;
        foreach (var mark in (Node?[])[m_SpPassive, m_SpSwitch, m_SpDisable])
            mark?.Active = false;
        // Locks an ultimate while the card's grade is below the minimum. With no card the
        // comparison with null is false, so the lock stays off.
        m_Lock.Active =
            m_SkillInst?.m_SkillType == NSKillInstType.Skill_Ultimate
            && nPlayer.m_CardInstance?.GetCardGrade() < NConstantsCS.SkillDefine.MIN_CARD_GRADE;
        // Lights up when AdvancedBuff finds a result for the skill's target buff on this hero.
        m_SpResponse.Active = NTacticalSystemGui.AdvancedBuff(nPlayer, skill?.m_TarBuffData) is not null;
        (m_SpGlobalUlti.Node.Active, m_SpGlobalUlti.FillAmount) = (nPlayer.m_Ai.IsUltimateSkill(skill), 0);
        m_Attritute.Node.Active = m_TxSkillInfoDamage.Node.Active = skill is not null;
        // Reads m_SkillInst, so it has to follow the assignment at the top.
        ShowCooling();
        // A given skill takes precedence over m_TacticalActionType. Without one, whatever is not
        // Hold is shown as movement.
        if (skill is not null)
            ShowSkill(nPlayer, skill);
        else if (m_TacticalActionType == NTacticalActionType.Hold)
            (m_SpSkill.SpriteName, m_TxSkillInfoName.Text) = (m_HoldSpriteName, NUtil.Localize("Label_Hold"));
        else
            (m_SpSkill.SpriteName, m_TxSkillInfoName.Text) = (m_MoveSpriteName, NUtil.Localize("Label_Movement"));
    }

    /// <summary>
    /// Touching stops the countdown and leaves the tap area as it is; letting go starts the
    /// countdown that OnFrame finishes.
    /// </summary>
    public void SetTouch(bool touch) => m_BoxColliderTime = touch ? 0 : TouchLinger;

    /// <summary>Flies the button, with its words ahead of it.</summary>
    public void MoveTacticalActionGui(Vector3 from, Vector3 to, bool isSelect)
    {
        m_MovePos.Play(from, to);
        // The frame keeps its height above the button, turned the way the button flies.
        var ahead = (to - from).XY.Normalized * m_SkillInfoFrame.LocalPosition.Y;
        // The frame's local Y sets the distance. With a Y of 10 and a flight along (3, 4), ahead
        // is (6, 8): the frame goes to (6, 8, 8), or to (0, 8, 8) when selected.
        m_SkillInfoFrame.LocalPosition = new(isSelect ? 0 : ahead.X, ahead.Y, ahead.Y);
    }

    public void CloseTacticalActionGui()
    {
        // A second close would restart the tweens and put off the end of the fade. The tap area
        // goes off at once, so the fading button takes no more taps.
        if (m_ClosedGui)
            return;
        (m_ClosedGui, m_BoxCollider.Active) = (true, false);
        m_CloseAlpha.Restart();
        m_ClosePos?.Restart();
    }

    public void DestroySelf() => Node.Destroy();

    public void OnClick_TacticalAction()
    {
        // MayChoose stands last because it can show a refusal, which makes sense only with a live
        // hero and an open screen to act on.
        if (m_Player.Live is not { } hero || NTacticalSystemGui.sm_Instance is not { } tactics || !MayChoose(hero, tactics))
            return;
        if (m_TacticalActionType != NTacticalActionType.None)
            RevealModel(hero);
        // A skill goes through OpenTacticalModeForSkill, which is given the skill itself; move and
        // hold just switch the mode.
        if (m_TacticalActionType == NTacticalActionType.Skill)
            tactics.OpenTacticalModeForSkill(m_SkillData);
        else if (m_TacticalActionType != NTacticalActionType.None)
            tactics.SetTacticalMode(
                m_TacticalActionType == NTacticalActionType.Hold ? NTacticalMode.Select_Hold : NTacticalMode.Select_Move
            );
        m_TacticalCommandGui?.CloseTacticalAction(this);
    }

    /// <summary>Brings back a hero whose running skill has hidden it, since a new order cuts that skill short.</summary>
    internal static void RevealModel(NPlayer hero)
    {
        // The hidden vital gauge is taken as the sign that the model is hidden. Without a running
        // skill or a deck record for the card nothing is changed.
        if (
            hero.m_Ai.m_ActiveSkillData is not null
            && NDeckManager.sm_Instance?.FindPlayerStateInfo(hero.CardSeq) is { } record
            && !record.IsShowVitalGauge()
        )
            record.ShowPlayerModel(true);
    }

    protected override void OnFrame()
    {
        // The time is reduced only while above zero, so the switch-off happens once: from 0.5,
        // frames of 0.2 leave 0.3, 0.1 and then -0.1, which ends it. Real time is needed because
        // the open mode sets the time scale to 0.
        if (m_BoxColliderTime > 0 && (m_BoxColliderTime -= Clock.RealDelta) <= 0)
            m_BoxCollider.Active = false;
        // The fill follows the side's shared cool-down as a fraction of its maximum. Other skills
        // have no UltimateSide and keep the 0 set at the start.
        if (UltimateSide is { } side)
            m_SpGlobalUlti.FillAmount = Maths.Fraction(side.m_GlobalUltimateCoolTime, side.m_GlobalUltimateCoolMax);
    }

    private bool MayChoose(NPlayer hero, NTacticalSystemGui tactics)
    {
        // This test comes first and covers move and hold as well, for which the skill is null.
        if (!hero.m_Ability.GetCommandEnableState(m_SkillData))
            return BattleLog.Refuse("Format_Tactical_CantCommnad");
        if (m_TacticalActionType == NTacticalActionType.Skill)
            return MayCast(hero);
        // Between fights move and hold are turned down: SwitchTacticalMode is called before the
        // message appears. During a fight they pass.
        if (m_TacticalActionType == NTacticalActionType.None || !BattleStatus.IsBetweenFights)
            return true;
        tactics.SwitchTacticalMode(Vector3.Zero);
        return BattleLog.Refuse("Label_Ingame_Command_MoveErr");
    }

    /// <summary>
    /// Checks the general right to give the order first, then what rules out this skill: being
    /// passive, being locked, or the shared cool-down.
    /// </summary>
    private bool MayCast(NPlayer hero)
    {
        if (!NTacticalSystemGui.MayOrder(hero, m_SkillData))
            return false;
        if (m_SkillData?.m_SkillType == NSkillType.Passive)
            return BattleLog.Refuse("Label_PassiveSkill");
        if (hero.m_Ai.IsLockSkill(m_SkillData))
            return BattleLog.Refuse(NSkillPermission.SkillPermission_Lock);

        // At its maximum the shared cool-down only stands for an ultimate that is still reserved.
        var isCounting =
            UltimateSide is { m_GlobalUltimateCoolTime: > 0 } side && side.m_GlobalUltimateCoolTime < side.m_GlobalUltimateCoolMax;
        // The shared cool-down refuses a tap in live duels alone. With a maximum of 60, a value of
        // 20 is refused there, while 0 and 60 both pass.
        return !(BattleStatus.IsLiveDuel && isCounting) || BattleLog.Refuse("Label_GlobalUltimateCool");
    }

    private void ShowSkill(NPlayer hero, NSkillData skill)
    {
        m_SpSkill.ShowSkill(skill);
        m_Attritute.SpriteName = $"elemental_{skill.m_DamageType.ToString()}";
        // Supplies the two damage figures and their kind, from which DamageText makes the caption.
        hero.GetTotalSkillDamage(m_SkillInst, null, out var ad, out var ap, out var kind, out _);
        (m_TxSkillInfoName.Text, m_TxSkillInfoDamage.Text) = (skill.GetSkillName(), DamageText(!skill.m_DamageDisable, ad, ap, kind));
    }

    private void ShowCooling()
    {
        // Requiring a length above zero also keeps the division below from dividing by zero.
        var cooling = m_SkillInst is { m_Cooling: true, m_CoolTime: > 0 } ? m_SkillInst : null;
        m_SpCooling.Node.Active = m_SpCoolTime.Node.Active = cooling is not null;
        // With a length of 8 and 2 already passed, the cover fills 0.75 and the text shows 6.0.
        // OnFrame does not refresh this, so it holds the state from when the button was filled in.
        if (cooling is { m_CoolProcTime: var passed, m_CoolTime: var length })
            (m_SpCooling.FillAmount, m_SpCoolTime.Text) = (1 - Maths.Clamp01(passed / length), $"{length - passed:0.0}");
    }
}
