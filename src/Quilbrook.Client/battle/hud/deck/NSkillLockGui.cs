using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>Appears over a skill button that is held, and names what a drag upwards would do to the skill's lock.</summary>
public partial class NSkillLockGui : Component
{
    public const string Key = "bundle/gui/ingame/NSkillLockGui";

    public required Label m_TxLockDesc;

    /// <summary>Its end destroys the widget.</summary>
    public required TweenAlpha m_TwAlpha;
    public required TweenScale m_TwScale;

    /// <summary>How far the pointer has been dragged upwards.</summary>
    public float m_DragVal;

    private int m_SkillSlot;
    private NPlayer? m_Player;

    public void InitSkillLockGui(NPlayer? nPlayer, NSkillInstance? skillInst, int skillSlot, Vector3 offset)
    {
        (Node.LocalPosition, m_Player, m_SkillSlot) = (offset, nPlayer, skillSlot);
        m_TxLockDesc.Text = GetSkillLock() ? "UnLock" : "Lock";
    }

    public bool GetSkillLock() => m_Player.Live is { } hero && SkillLocks.IsLocked(hero, m_SkillSlot);

    public void SwitchSkillLock(float waitTime)
    {
        if (m_Player.Live is not { } hero)
            return;
        SkillLocks.Set(hero, m_SkillSlot, !GetSkillLock());
        m_TwScale.Restart();
        DestroyTime(waitTime);
    }

    public void DestroyTime(float waitTime)
    {
        m_TwAlpha.Delay = waitTime;
        m_TwAlpha.Restart();
    }

    public void DestroySelf() => Node.Destroy();
}
