namespace Quilbrook.Guild;

/// <summary>What replies change on the guild's record.</summary>
public interface IGuildInfoPanel
{
    void UpdateGui_GuildInfomation();
}

/// <summary>What replies change on the guild found by name.</summary>
public interface IGuildFindList
{
    void UpdateGuildFindFrameGui();
}
