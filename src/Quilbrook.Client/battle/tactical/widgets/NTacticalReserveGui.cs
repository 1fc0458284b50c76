/*
 * Picks the badge's icon from the first entry of the unit's reserve list, falling back on its AI
 * state when that entry names neither a skill nor a walk. InitTacticalReserve takes one snapshot,
 * so it must run again to show a changed order.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>A badge on a hero that shows the order it holds, or that it is walking.</summary>
public partial class NTacticalReserveGui : NGuiAttachment
{
    private const int MoveAndHold = 2;

    public required Sprite m_SpSkill;
    public required Node m_SkillFrame;

    [SpriteName]
    public string m_MoveSpriteName = "",
        m_HoldSpriteName = "";
    public NPlayer? m_TargetPlayer;

    private NPlayer? m_Player;
    private NSkillData? m_SkillData;

    public NPlayer? Player => m_Player;
    public NSkillData? SkillData => m_SkillData;

    /// <summary>
    /// With an empty list the order is null, so the skill and target become null too and only the
    /// AI state can supply an icon.
    /// </summary>
    public void InitTacticalReserve(NPlayer nPlayer)
    {
        var (ai, order) = (nPlayer.m_Ai, nPlayer.m_Ai.m_SkillReserveInfoList.FirstOrDefault());
        (m_Player, m_AttachObj, m_SkillData, m_TargetPlayer) = (
            nPlayer,
            nPlayer.Node,
            order?.m_ReserveSkillData,
            order?.m_ReserveTargetObj
        );
        // A skill outranks a walk: an order with both shows the skill. An m_TarMove of 2 shows the
        // hold icon, any other positive value the move icon.
        if (m_SkillData is { } skill)
            ShowSkill(skill);
        else if (order is { m_TarMove: > 0 })
            ShowWalk(order.m_TarMove == MoveAndHold);
        else if (ai.m_AiState == NAiState.AiState_Move)
            ShowWalk(ai.m_NextAiState == NAiState.AiState_Hold);
        else
            m_SkillFrame.Active = false;
    }

    private void ShowWalk(bool holds) => m_SpSkill.SpriteName = holds ? m_HoldSpriteName : m_MoveSpriteName;

    private void ShowSkill(NSkillData skill)
    {
        if (skill.GetSkillSpriteName() == "")
            Log.Info($"NTacticalReserveGui::InitTacticalReserve:: {skill.m_SkillIndex} no skill icon name.");
        else
            m_SpSkill.ShowSkill(skill);
    }
}
