namespace Quilbrook.User;

/// <summary>Hides a part of a screen whose content the policy has switched off, and closes the gap.</summary>
public partial class NPolicyLockContentGui : Component
{
    public Node? m_Target;
    public NPolicyLockContent m_Content;
    public Grid? m_UIGrid;
    public Table? m_UITable;
    public ScrollView? m_UIScrollView;

    protected override void OnStart()
    {
        if (m_Target.Live is not { } target || m_Content == NPolicyLockContent.None || !NUserInstance.IsLockContent(m_Content))
            return;

        target.Active = false;
        m_UIGrid?.Reposition();
        m_UITable?.Reposition();
        m_UIScrollView?.ResetPosition();
    }
}
