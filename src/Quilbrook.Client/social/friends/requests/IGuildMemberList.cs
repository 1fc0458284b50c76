namespace Quilbrook.Social;

/// <summary>What replies change on the guild's member list.</summary>
public interface IGuildMemberList
{
    void UpdateGuildMemberFrameGui();
}
