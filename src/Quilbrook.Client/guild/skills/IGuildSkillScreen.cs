namespace Quilbrook.Guild;

/// <summary>What replies change on the guild's skills.</summary>
public interface IGuildSkillScreen
{
    void UpdateGuildSkillGui();

    void UpdateGuildSkillGui(uint skillSeq);
}
