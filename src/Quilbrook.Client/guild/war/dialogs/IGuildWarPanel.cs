namespace Quilbrook.Guild;

/// <summary>What replies change on the guild's war page.</summary>
public interface IGuildWarPanel
{
    void UpdateGuildWarDlg();
}
