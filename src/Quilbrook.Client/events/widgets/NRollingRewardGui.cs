using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>One slot result of the coin pusher that is yet to pay out.</summary>
public partial class NRollingRewardGui : Component
{
    public Sprite? m_SpIcon;

    public NRollingReward RollingReward
    {
        get;
        set
        {
            field = value;
            m_SpIcon?.SpriteName = $"icRoll_{value}";
        }
    }
}

/// <summary>The slot results that wait to pay out, under a caption that shows only while one waits.</summary>
public partial class NRollingRewardScrollGui : NAddScrollViewItem
{
    public Label? m_TxWaiting;

    public void Refresh()
    {
        RepositionGrid();
        m_TxWaiting?.Node.Active = mGrid?.Node.Children.Any(child => child.Active && !child.IsDoomed) == true;
    }
}
