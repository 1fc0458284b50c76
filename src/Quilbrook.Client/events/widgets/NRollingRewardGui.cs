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

/// <summary>The slot results that wait to pay out.</summary>
public partial class NRollingRewardScrollGui : NAddScrollViewItem;
