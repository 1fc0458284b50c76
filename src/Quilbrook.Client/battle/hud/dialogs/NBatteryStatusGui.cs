using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>The device's own battery. One that reports no level shows as full.</summary>
public partial class NBatteryStatusGui : Component
{
    public required ProgressBar m_UISlider;
    public required Label m_BatteryPer;

    /// <summary>A mark for each <see cref="BatteryStatus"/> that has one.</summary>
    public Node?[] m_BatteryState = [];

    protected override void OnFrame()
    {
        var level = Platform.BatteryLevel is > 0 and var known ? known : 1;
        (m_UISlider.Value, m_BatteryPer.Text) = (level, $"{(int)(level * 100)}%");
        NUtil.ShowOnly(m_BatteryState, (int)Platform.BatteryStatus);
    }
}
