/*
 * Mounts the checkout's baked content before the constructor loads tables, and throws without a
 * stamp.
 */
namespace Quilbrook.Tests;

public abstract partial class RealmTest
{
    private static partial void MountContent() => Checkout.MountContent();
}
