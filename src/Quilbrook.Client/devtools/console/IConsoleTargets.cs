using System.Runtime.CompilerServices;
using Quilbrook.Net;

namespace Quilbrook.DevTools;

/// <summary>What the staff's server commands change: the console, which lives as long as the session.</summary>
public interface IConsoleTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IConsoleTargets Now => ReplyTargets.Of<IConsoleTargets>();

    NCheatManager Console { get; }
}

internal sealed class LiveConsoleTargets : IConsoleTargets
{
    public NCheatManager Console => ReplyTargets.Required(NCheatManager.sm_Instance);

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IConsoleTargets>(new LiveConsoleTargets());
}
