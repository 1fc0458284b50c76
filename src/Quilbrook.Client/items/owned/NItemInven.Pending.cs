/*
 * Exposes the current bag and a guid lookup that returns null.
 */
namespace Quilbrook.Items;

public partial class NItemInven : Component
{
    public static NItemInven? sm_Instance => Current<NItemInven>.Instance;

    public NItemInstance? FindItemInst(string? itemGuid) => null;
}
