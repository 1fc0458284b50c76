/*
 * Gives access to the running application, with a fixed country and requests that do nothing.
 */
namespace Quilbrook.App;

public partial class NApplication : Component
{
    public static NApplication? sm_Instance => Current<NApplication>.Instance;

    public static string m_Cookie = "";

    public static CountryCode GetCountryCode() => CountryCode.ZZ;

    public void SendRequestSeed() { }

    public void ApplicationQuit() { }
}
