namespace Quilbrook.Heroes;

public partial class NEnhanceManager
{
    public static uint sm_LastSelectEnhancePoint { get; set; }
}
