using Quilbrook.DevTools;
using Quilbrook.User;

namespace Quilbrook.Social;

public partial class NChatInput
{
    /// <summary>A commander's line goes to the console first, and is not sent as chat when it was a command.</summary>
    private static partial bool TakenByConsole(string text) =>
        NUserInstance.IsCommander && NCheatManager.sm_Instance is { } console && console.TransformationCommand(text);
}
