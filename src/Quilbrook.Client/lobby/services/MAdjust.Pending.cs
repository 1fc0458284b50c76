/*
 * Accepts start-up and push token calls without acting on them; Ins is always null.
 */
namespace Tavro;

public partial class MAdjust
{
    public static void Init() { }

    public void SetPushToken(string token) { }

    public static MAdjust? Ins => null;
}
