using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// What the replies of the guild's research and training change: the guild's store, the account and the player's heroes,
/// and the laboratory's, skills' and training's screens, each null while it is closed.
/// </summary>
public interface IGuildLabTargets : IGuildSharedTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IGuildLabTargets Now => ReplyTargets.Of<IGuildLabTargets>();

    IGuildTechScreen? Tech { get; }

    IGuildLaboratory? Laboratory { get; }

    IGuildSkillScreen? Skills { get; }

    IGuildTrainingScreen? Training { get; }
}
