/*
 * Describes one currency's amount and recharge, with each value reading as zero.
 */
namespace Quilbrook.User;

public partial class WealthInfo
{
    public uint Count => 0;

    public uint AutoChargeMaxCount => 0;

    public double AutoCharge => 0;

    public TimeSpan RemainedUpdaetTime => default;
}
