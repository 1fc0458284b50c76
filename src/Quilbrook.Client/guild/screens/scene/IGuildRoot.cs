namespace Quilbrook.Guild;

/// <summary>What replies change on the guild scene's own screen.</summary>
public interface IGuildRoot
{
    void UpdateGuildNewMark();

    void UpdateGuildMemberRegTime(DateTime newest);
}

/// <summary>What replies change on the guild scene: which root it shows, with or without a guild.</summary>
public interface IGuildScene
{
    void SetMainGui();

    void OnProcess_GuildJoinReqList();
}
