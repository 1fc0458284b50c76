namespace Quilbrook.Guild;

/// <summary>What replies change on the guild's castle.</summary>
public interface IGuildCastleScreen
{
    void UpdateGuildCastleDlg();

    void RefreshCastleInfo(bool bForce);
}
