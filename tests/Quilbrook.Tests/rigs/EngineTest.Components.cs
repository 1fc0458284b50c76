/*
 * Registers two assemblies with ComponentTypes, each found through one of its types.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Tests;

public abstract partial class EngineTest
{
    /// <summary>
    /// Without this body, the compiler drops calls to it.
    /// </summary>
    static partial void RegisterComponents()
    {
        ComponentTypes.Register(typeof(NSession).Assembly);
        ComponentTypes.Register(typeof(NSceneStage).Assembly);
    }
}
