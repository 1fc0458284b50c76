/*
 * Measures how long a skill button is held and, past the hold time, opens the skill's tooltip once
 * for that press. OnPress starts and ends the count, OnFrame advances it, and Subject finds the
 * unit and skill through whichever owner is set. In a battle that offers locks, Explain also adds
 * a lock widget, which OnDrag feeds until the drag is long enough to switch the lock. Release
 * closes the tooltip and lets the widget fade.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>Explains a skill while its button is held. In battle, a drag upwards then switches the skill's lock.</summary>
public partial class NOnPressSkillGui : Component, IPressHandler, IDragHandler
{
    private const float HoldTime = 0.7f;
    private const float LockDrag = 20;
    private const float LockLinger = 0.5f;
    private const float TooltipHeight = 150;
    private const float StandInTooltipHeight = 100;
    private const float LockHeight = 100;

    // The first of these owners that is set knows the unit and the skill.
    public NDeckInfoGui? m_ParentDeckInfoGui;
    public NTacticalActionGui? m_ParentTacticalActionGui;
    public NTacticalReserveGui? m_ParentTacticalReserveGui;
    public NSkillInvenGui? m_SkillInvenGui;

    /// <summary>The unit and its skill when there is no owner.</summary>
    public NPlayer? m_Player;
    public NSkillInstance? m_SkillInstance;
    public int m_SkillIndex;

    /// <summary>The enhancement level to describe the skill at.</summary>
    public int m_Amp;
    public bool m_bTacticalCommand;

    private bool m_Press;
    private float m_ProcTime;
    private NSkillLockGui? m_SkillLockGui;

    private NSkillData? IndexedSkill => NDataManager.sm_Instance?.FindSkillData(m_SkillIndex);

    /// <summary>
    /// Keeps the index alone; the skill's data is looked up when the tooltip is due.
    /// </summary>
    public void StandFor(NDeckInfoGui panel, NSkillData skill) => (m_ParentDeckInfoGui, m_SkillIndex) = (panel, skill.m_SkillIndex);

    /// <summary>
    /// Press and release both reset the count, so several short presses never add up to a hold.
    /// </summary>
    public void OnPress(bool pressed)
    {
        (m_Press, m_ProcTime) = (pressed, 0);
        if (pressed)
            return;
        NTooltip.CloseToolTip();
        ClearSkillLockGui();

        // After the click that this release may bring, which a long press has the panel swallow.
        if (m_ParentDeckInfoGui is { IsRunning: true } panel)
            panel.CallLater(0, () => panel.SkipSkillUse = false);
    }

    public void OnDrag(Vector2 delta)
    {
        // Movements add up with their sign: 12, then -5, then 13 make 20, which is no longer below
        // LockDrag and switches the lock.
        if (m_SkillLockGui.Live is not { } widget || (widget.m_DragVal += delta.Y) < LockDrag)
            return;
        widget.SwitchSkillLock(LockLinger);
        // Forgetting the widget limits a hold to one switch, and keeps the release from restarting
        // the fade that the switch began.
        m_SkillLockGui = null;
        m_ParentDeckInfoGui?.UpdateSkillLockList();
    }

    public void CreateSkillLockGui(NPlayer nPlayer, NSkillInstance skillInst)
    {
        ClearSkillLockGui();
        if (BattleEffects.Load(NSkillLockGui.Key) is not { } template)
            return;
        m_SkillLockGui = NGuiBase.AddChild(Node, template).Get<NSkillLockGui>();
        m_SkillLockGui?.InitSkillLockGui(
            nPlayer,
            skillInst,
            m_ParentDeckInfoGui?.GetSkillSlotIdx(skillInst.m_SkillData) ?? 0,
            Vector3.Up * LockHeight
        );
    }

    public void ClearSkillLockGui()
    {
        m_SkillLockGui.Live?.DestroyTime(LockLinger);
        m_SkillLockGui = null;
    }

    protected override void OnFrame()
    {
        // Time is added only while pressed. At 0.25 seconds a frame the sums are 0.25, 0.5 and
        // 0.75, so the third frame passes HoldTime.
        if (!m_Press || (m_ProcTime += Clock.RealDelta) <= HoldTime)
            return;
        m_Press = false;
        // Set even if no unit or skill is found below: a long press never counts as a click on the
        // panel.
        m_ParentDeckInfoGui?.SkipSkillUse = true;
        if (m_ParentDeckInfoGui is NSkillMacroCardGui { m_AttachPlayer: null, CardInst: { } card })
            ExplainForCard(card);
        else if (Subject() is ({ } unit, { } skill))
            Explain(unit, skill, TooltipHeight);
    }

    /// <summary>
    /// The first owner set decides alone. If it has no live unit or the unit lacks the skill, later
    /// owners are not tried and nothing opens.
    /// </summary>
    private (NPlayer?, NSkillInstance?) Subject() =>
        m_ParentDeckInfoGui is { } panel ? SkillOf(panel.m_AttachPlayer, IndexedSkill)
        : m_ParentTacticalActionGui is { } action ? SkillOf(action.Player, action.SkillData)
        : m_ParentTacticalReserveGui is { } badge ? SkillOf(badge.Player, badge.SkillData)
        : m_SkillInvenGui is { } screen ? SkillOf(m_SkillIndex < 1 ? null : screen.Player, IndexedSkill)
        : (m_Player, m_SkillInstance);

    private static (NPlayer?, NSkillInstance?) SkillOf(NPlayer? unit, NSkillData? skill) =>
        (unit.Live, unit.Live?.m_SkillInven.FindSkillInst(skill));

    /// <summary>A hero that is not on show gets a unit for the moment, whose stats the text is worked out from.</summary>
    private void ExplainForCard(NCardInstance card)
    {
        var shown = NHeroManager.sm_Instance?.FindPlayer(card.Card_Seq);
        var standIn = shown is null ? NCardData.CreatePlayer()?.Get<NPlayer>() : null;
        standIn?.BuildPlayerNoModel(card);
        if (SkillOf(shown ?? standIn, IndexedSkill) is ({ } unit, { } skill))
            Explain(unit, skill, StandInTooltipHeight);
        // Only the unit made here is destroyed, and only after Explain has worked out the text
        // from its stats.
        standIn?.Node.Destroy();
    }

    private void Explain(NPlayer unit, NSkillInstance skill, float height)
    {
        var text = skill.GetSkillToolTip(unit.m_Ability, skill.SkillLevel, m_Amp);
        if (m_bTacticalCommand)
        {
            if (NSceneGameRootGui.sm_Instance?.m_TacticalToolTipPos is { } place)
                NTooltip.OpenToolTip(text, place, Vector3.Zero, false);
            // A tactical command has its tooltip at a fixed place of the HUD and gets no lock
            // widget.
            return;
        }
        NTooltip.OpenToolTip(text, Node, Vector3.Up * height, false);
        if (BattleStatus.Exists && SkillLocks.AreOffered)
            CreateSkillLockGui(unit, skill);
    }
}
