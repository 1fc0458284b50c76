using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>Shows or hides parts of a screen while the build is under store review.</summary>
public partial class NDeliberateShowObj : Component
{
    public bool m_IsShow;
    public List<Node?> m_TargetObjs = [];

    protected override void OnStart()
    {
        if (NQVLSystemManager.IsDeliberate)
            m_TargetObjs.ForEach(target => target.Live?.Active = m_IsShow);
    }
}
