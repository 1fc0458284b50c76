using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>Lets the travel of a model's animations move its unit, except during base attacks.</summary>
public sealed class NMotionSync : Component, IRootMotionListener
{
    public NPlayer? m_Player;

    public void OnRootMotion()
    {
        if (m_Player.Live is not { } unit || unit.m_Ai.m_ActiveSkillData?.m_SkillType == NSkillType.Base)
            return;
        foreach (var animator in unit.m_Ai.m_Animators)
            if (animator.IsRunning)
                unit.m_Ability.Push(animator.DeltaPosition);
    }

    protected override void OnStart() => m_Player = Node.Parent?.Get<NPlayer>();
}
