/*
 * Holds the flag that makes the logo scene clear tables and bundles.
 */
namespace Quilbrook.Assets;

public partial class NLogoManager
{
    public static bool sm_ClearAll;
}
