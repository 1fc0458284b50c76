using System.Globalization;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>One boost of the bountiful days in a line: its hours, and its rate as a multiplier with its icon.</summary>
public partial class NEventBurningGui : Component
{
    public required Label m_TxTime;
    public required Label m_TxName;
    public List<Node> m_IconList = [];

    /// <param name="type">The boost, 1 to 5, as Data1 to Data5.</param>
    public void SetEvent(NetEventInfo? info, int type)
    {
        if (info is null)
            return;
        m_TxTime.Text = $"{info.beginHour:00}:{0:00}~{info.endHour:00}:{0:00}";
        foreach (var icon in m_IconList)
            icon.Active = false;
        if (type is < 1 or > 5)
        {
            m_TxName.Text = "";
            return;
        }
        var rate = 1 + info.Data(type) / 100f;
        m_TxName.Text = $"{NUtil.Localize(NEventBurning.Boosts[type - 1] + "_Lobby")} X {rate.ToString(CultureInfo.InvariantCulture)}";
        SetIcon(type - 1);
    }

    public void SetIcon(int index) => m_IconList.ElementAtOrDefault(index)?.Active = true;
}
