using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// What the raids' replies change: the raids' store, the wallet, the events and the bag, which live as long as the
/// session, so that a missing one is a fault, and the screens that show them, each null while it is closed.
/// </summary>
public interface IRaidTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IRaidTargets Now => ReplyTargets.Of<IRaidTargets>();

    NRaidInven Raids { get; }

    NUserInstance User { get; }

    IModeEvents Events { get; }

    NItemInven Bag { get; }

    IRaidBossList? Bosses { get; }

    IRaidInfoPanel? InfoPanel { get; }

    IRaidDetail? Detail { get; }

    IRaidRanks? Ranks { get; }

    IEventRaidRanks? EventRanks { get; }

    ITopMenuWealth? TopMenu { get; }

    /// <summary>A box with the keys' caption and text and an OK button.</summary>
    void Box(string captionKey, string textKey);
}

internal sealed partial class LiveRaidTargets : IRaidTargets
{
    public NRaidInven Raids => ReplyTargets.Required(NRaidInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public partial IModeEvents Events { get; }

    public NItemInven Bag => ReplyTargets.Required(NItemInven.sm_Instance);

    public IRaidBossList? Bosses => NRaidBossInvenGui.sm_Instance;

    public IRaidInfoPanel? InfoPanel => NRaidInfoGui.sm_Instance;

    public IRaidDetail? Detail => NRaidDetailInfo.sm_Instance;

    public IRaidRanks? Ranks => NRaidRankGui.sm_Instance;

    public partial IEventRaidRanks? EventRanks { get; }

    public partial ITopMenuWealth? TopMenu { get; }

    public void Box(string captionKey, string textKey) => NOkMessageBox.OpenMessageBox(NUtil.Localize(captionKey), NUtil.Localize(textKey));

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IRaidTargets>(new LiveRaidTargets());
}
