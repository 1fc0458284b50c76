using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>What replies change on the guild's lobby.</summary>
public interface IGuildLobby : IClosable
{
    void UpdateGuildNewMark();
}

/// <summary>What replies change on the guild's log.</summary>
public interface IGuildLog
{
    void UpdateGuildLogGui();
}

/// <summary>What replies change on the gold gift to a member.</summary>
public interface IGuildGoldGift
{
    void UpdateGuildGoldSendDlg();
}

/// <summary>What replies change on the guild's rewards of the day.</summary>
public interface IGuildRewards
{
    void UpdateGui();
}
