namespace Quilbrook.Modes;

public partial class NDailySendData
{
    public NDailyDungeonData? m_selectDaily;
}
