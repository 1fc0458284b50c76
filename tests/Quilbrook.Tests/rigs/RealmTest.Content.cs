using Quilbrook.Tools;

namespace Quilbrook.Tests;

public abstract partial class RealmTest
{
    /// <summary>Bakes what changed first, as the client's tests do.</summary>
    private static partial void MountContent() => Bake.MountAll();
}
