namespace Quilbrook.Social;

public partial class NetManagerNew : Component
{
    public static NetManagerNew? sm_Instance => Current<NetManagerNew>.Instance;

    public void Disconnect() { }
}
