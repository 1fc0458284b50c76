namespace Quilbrook.User;

public partial class NPlatformLoginManager : Component
{
    public static NPlatformLoginManager? sm_Instance => Current<NPlatformLoginManager>.Instance;

    public void Clear() { }
}
