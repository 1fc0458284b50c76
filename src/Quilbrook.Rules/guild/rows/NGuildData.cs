namespace Quilbrook.Guild;

/// <summary>A guild as a plain record, apart from the server's.</summary>
public partial class NGuildData
{
    public int m_GuildIndex;
    public string m_GuildName = "";
    public List<NGuildMemberData> m_GuildMemberList = [];
    public int m_GuildLevel;
    public int m_GuildBuildLevel;
}

/// <summary>A member of an <see cref="NGuildData"/>.</summary>
public partial class NGuildMemberData
{
    public string m_GuildMemberName = "";
}
