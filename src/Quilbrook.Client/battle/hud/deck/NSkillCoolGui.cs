using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>Lies over a skill button while the skill cools down or waits for its turn, and flashes when it is ready again.</summary>
public partial class NSkillCoolGui : Component
{
    public required Node m_ContainerCool;
    public required Sprite m_spCool;
    public required Label m_txLabelCool;
    public required Sprite m_spFlash;
    public required Node m_ContainerReserve;

    /// <summary>For an overlay that takes presses itself instead of passing them to the button.</summary>
    public NOnPressSkillGui? m_SkillCool,
        m_SkillReserve;
    public NSkillData? m_SkillData;

    public void SetCoolActive(float procTime, float coolTime)
    {
        (m_ContainerCool.Active, m_ContainerReserve.Active) = (true, false);
        m_spCool.FillAmount = 1 - Maths.Fraction(procTime, coolTime);
        var left = coolTime - procTime;
        m_txLabelCool.ShowNumber(left, left <= 1 ? "0.0" : "0");
    }

    public void SetReserveActive() => (m_ContainerCool.Active, m_ContainerReserve.Active) = (false, true);

    public void SetDisable()
    {
        if (m_ContainerCool.Active)
        {
            m_spFlash.Node.Active = true;
            m_spFlash.Node.Get<TweenAlpha>()?.Restart();
        }
        m_ContainerCool.Active = m_ContainerReserve.Active = false;
    }

    public void OnAlphaNotify_Flash() => m_spFlash.Node.Active = false;

    protected override void OnStart() => m_spFlash.Node.Active = false;
}
