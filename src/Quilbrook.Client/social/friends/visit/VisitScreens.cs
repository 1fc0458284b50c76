using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>What replies change on the visit menu.</summary>
public interface IVisitMenu
{
    void UpdateHonorTime(DateTime sent);

    void UpdateFriendState(NFriendState state);
}

/// <summary>What replies change on the visited player's hero screen.</summary>
public interface IVisitHeroScreen
{
    void UpdateDetailPlayer();
}
