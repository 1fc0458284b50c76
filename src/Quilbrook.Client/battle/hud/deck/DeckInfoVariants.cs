namespace Quilbrook.Battle;

/// <summary>The hero panel of the battles with drag commands. It also shows the cool-down that a side's ultimates share.</summary>
public partial class NSmartDeckInfoGui : NDeckInfoGui, IPressHandler
{
    public required Sprite m_spGlobalCool;

    public void OnPress(bool pressed)
    {
        if (!pressed)
            NInGameSkillInfoPopup.CloseInGameSkillInfoPopup();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_spGlobalCool.Node.Active = false;
    }

    protected override void Refresh(NPlayer unit)
    {
        base.Refresh(unit);
        if (NDeckManager.sm_Instance is not { m_GlobalUltimateCoolMax: > 0 } side)
            return;
        m_spGlobalCool.Node.Active = side.m_GlobalUltimateCoolTime > 0;
        m_spGlobalCool.FillAmount = side.m_GlobalUltimateCoolTime / side.m_GlobalUltimateCoolMax;
    }
}

/// <summary>A hero panel that picks its hero for a tactical command.</summary>
public partial class NTacticalDeckInfoGui : NDeckInfoGui
{
    public Tween? m_FrameTwScale,
        m_FrameTwAlpha,
        m_FrameTwPos;

    public void OnClick_SelectPlayer()
    {
        if (m_AttachPlayer.Live is { IsEnabled: true } hero)
            NTacticalSystemGui.sm_Instance?.OpenTacticalModeForPlayer(hero);
    }
}
