namespace Quilbrook.Guild;

/// <summary>What replies change on a page of a guild ranking that shows the player's own guild.</summary>
public interface IGuildRankPage
{
    void UpdateMyGuildRankDlg();
}
