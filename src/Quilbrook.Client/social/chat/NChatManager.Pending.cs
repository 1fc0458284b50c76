namespace Quilbrook.Social;

public partial class NChatManager : Component
{
    public static string LastSessionKey = "";
}
