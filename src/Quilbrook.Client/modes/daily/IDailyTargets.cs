using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>What replies change on the daily dungeons' scene: the free start's timer and the day's count of starts.</summary>
public interface IDailyScene
{
    ref byte PlayCount { get; }

    void RemainTimer(bool canFreeStart);
}

/// <summary>
/// What the daily dungeons' replies change: the wallet and the bag, which live as long as the session, so that a missing
/// one is a fault, and the scene and the top menu, each null while it is closed.
/// </summary>
public interface IDailyTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IDailyTargets Now => ReplyTargets.Of<IDailyTargets>();

    NUserInstance User { get; }

    NItemInven Bag { get; }

    IDailyScene? DailyScene { get; }

    ITopMenuWealth? TopMenu { get; }
}

internal sealed partial class LiveDailyTargets : IDailyTargets
{
    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NItemInven Bag => ReplyTargets.Required(NItemInven.sm_Instance);

    public IDailyScene? DailyScene => NDailyDungeonManager.sm_Instance;

    public partial ITopMenuWealth? TopMenu { get; }

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IDailyTargets>(new LiveDailyTargets());
}
