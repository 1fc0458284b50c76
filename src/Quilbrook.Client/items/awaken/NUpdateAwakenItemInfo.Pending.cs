/*
 * Names the operations by which the awaken panel picks prices and requests.
 */
namespace Quilbrook.Items;

public partial class NUpdateAwakenItemInfo : NUpdateItem
{
    public enum AWAKEN_ITME_STATE
    {
        AIS_AWAKEN,
        AIS_AMPLIFY,
        AIS_ABILITYCONVERT,
    }
}
