using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>What replies change on the founding of a guild.</summary>
public interface IGuildFounding : IClosable
{
    void RecvOverlapCheck(bool passed);
}

/// <summary>What replies change on a guild's detail.</summary>
public interface IGuildDetail
{
    void UpdateGui();
}

/// <summary>What replies change on the guilds recommended to join.</summary>
public interface IGuildRecommendList
{
    void UpRecommendFrameGui();
}

/// <summary>What replies change on the requests to join that the player has sent.</summary>
public interface IGuildRequestsSent
{
    void UpdateRequestFrameGui();
}

/// <summary>What replies change on the guilds' ranking.</summary>
public interface IGuildRankList
{
    void UpdateGuildRankFrameGui();
}
