using Quilbrook.Events;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The achievements' part of the heroes' targets: their store, which the heroes' replies tell of what happened.
internal sealed partial class LiveHeroTargets
{
    public partial IHeroAchievements Achievements => ReplyTargets.Required(NAchieveInven.sm_Instance);
}
