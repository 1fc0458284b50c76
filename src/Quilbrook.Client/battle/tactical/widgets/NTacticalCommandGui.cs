/*
 * Builds the buttons for one hero's orders and lays them out on an arc. SetPlayer attaches the
 * panel to the hero, fills m_TacticalActionList through AddTacticalAction, then sends each button
 * to its place. That list is the shared state: the Find methods search it, and the closing methods
 * go through KeepOnly, which draws kept buttons back to the start offset and closes the rest.
 * CloseTacticalCommand empties it and starts the fade, so lookups after that return null.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Battle.NTacticalActionGui;

namespace Quilbrook.Battle;

/// <summary>The fan of actions around the chosen hero.</summary>
public partial class NTacticalCommandGui : NGuiAttachment
{
    /// <summary>
    /// Multiplied by the button count to give the whole span, so the gap is wider than this: three
    /// buttons span 105 degrees and stand at -52.5, 0 and 52.5.
    /// </summary>
    private const float DegreesPerButton = 35;
    private const float ArcDrop = 20;

    public required Template m_TacticalActionPrefab;

    /// <summary>Where the buttons fan out from, and how far.</summary>
    public Vector3 m_ActionGuiStartOffset;
    public float m_ActionGuiRadius;

    /// <summary>The closing fade, whose end destroys the panel.</summary>
    public required TweenAlpha m_CloseAlpha;
    public required Node m_CommandFrame;
    public required Node m_ReserveCancelObj;

    private readonly List<NTacticalActionGui> m_TacticalActionList = [];
    private NPlayer? m_Player;

    /// <summary>Degrees clockwise from straight up.</summary>
    public static float AngleOf(int button, int count) => count < 2 ? 0 : DegreesPerButton * count * ((float)button / (count - 1) - 0.5f);

    /// <summary>
    /// m_Player is set before the check because AddTacticalAction hands it to each button. Buttons
    /// are appended to the list, so it should be empty on entry.
    /// </summary>
    public void SetPlayer(NPlayer? nPlayer)
    {
        m_Player = nPlayer;
        if (nPlayer is not { m_CardInstance: { CardData: { } row } hero })
            return;
        m_AttachObj = nPlayer.Node;
        AddTacticalAction(NTacticalActionType.Move, null);
        AddTacticalAction(NTacticalActionType.Hold, null);
        // This order is the order along the arc, after Move and Hold. Null entries are dropped
        // below and leave no gap.
        NSkillData?[] skills =
        [
            row.FirstBaseSkill,
            .. row.m_ActiveSkillDatas,
            row.m_UltimateSkillData,
            hero.PotentialLevel > 0 ? row.m_PotentialSkillData : null,
            hero.IsSuccessor ? row.m_SuccessorSkill : null,
        ];
        foreach (var skill in skills.OfType<NSkillData>())
            AddTacticalAction(NTacticalActionType.Skill, skill);

        // A second pass, because each angle depends on the final number of buttons.
        foreach (var (at, button) in m_TacticalActionList.Index())
        {
            var (sin, cos) = MathF.SinCos(AngleOf(at, m_TacticalActionList.Count) * Maths.DegToRad);
            button.SetTouch(true);
            button.MoveTacticalActionGui(m_ActionGuiStartOffset, new(m_ActionGuiRadius * sin, m_ActionGuiRadius * cos - ArcDrop, 0), false);
        }
        m_ReserveCancelObj.Active = nPlayer.m_Ai.m_SkillReserveInfoList.Count > 0;
    }

    public void AddTacticalAction(NTacticalActionType actionType, NSkillData? skill)
    {
        if (NGuiBase.AddChild(Node, m_TacticalActionPrefab).Get<NTacticalActionGui>() is not { } button)
            return;
        button.m_TacticalActionType = actionType;
        button.SetTacticalActionGui(this, m_Player, skill);
        m_TacticalActionList.Add(button);
    }

    /// <summary>Draws the pressed button back to the hero, and closes the others.</summary>
    public void CloseTacticalAction(NTacticalActionGui pressed)
    {
        pressed.SetTouch(false);
        KeepOnly(button => button == pressed, isSelect: true);
    }

    /// <summary>
    /// Compares skills, so a null argument keeps the buttons that carry none.
    /// </summary>
    public void CloseTacticalAction(NSkillData? skill) => KeepOnly(button => button.SkillData == skill, isSelect: false);

    public void CloseTacticalCommand(float duration)
    {
        // Must come before Clear, since KeepOnly walks the list.
        KeepOnly(_ => false, isSelect: false);
        m_TacticalActionList.Clear();
        m_ReserveCancelObj.Active = false;
        m_CloseAlpha.Duration = duration;
        m_CloseAlpha.Restart();
    }

    public NTacticalActionGui? FindMoveTacticalActionGui() =>
        m_TacticalActionList.Find(button => button.m_TacticalActionType == NTacticalActionType.Move);

    public NTacticalActionGui? FindTacticalActionGuiBySkill(int skillIndex) =>
        m_TacticalActionList.Find(button => button.SkillData?.m_SkillIndex == skillIndex);

    public NTacticalActionGui? GetBaseTacticalActionGui() =>
        m_TacticalActionList.Find(button => button.SkillData?.m_SkillType == NSkillType.Base);

    public void OnClick_ReserveCancel()
    {
        if (m_Player.Live is not { m_Ai: var ai } hero)
            return;
        var tactics = NTacticalSystemGui.sm_Instance;
        if (ai.m_SkillReserveInfoList.Count > 0)
        {
            ai.SetAiState_None();
            ai.ReserveCancel();
            tactics?.ClearTargetConnectInfoList(hero);
        }
        // Reached even when there was no order to cancel, so the click can also just reopen
        // tactical mode.
        if (hero.m_Ability.GetTargetEnableState())
            tactics?.OpenTacticalModeForPlayer(hero);
    }

    /// <summary>
    /// Buttons stay listed after closing, hence the check for destroyed ones. The list is walked
    /// live, so nothing called here may add to it or remove from it.
    /// </summary>
    private void KeepOnly(Predicate<NTacticalActionGui> isKept, bool isSelect)
    {
        foreach (var button in m_TacticalActionList.Where(button => button.IsAlive))
        {
            if (isKept(button))
                button.MoveTacticalActionGui(button.Node.LocalPosition, m_ActionGuiStartOffset, isSelect);
            else
                button.CloseTacticalActionGui();
        }
    }
}
