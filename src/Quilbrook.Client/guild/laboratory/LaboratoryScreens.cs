using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>What replies change on the laboratories' research.</summary>
public interface IGuildTechScreen
{
    void UpdateGuildTechGui();

    void UpdateGuildTechGui(NGuildLaboratory lab);
}

/// <summary>What replies change on the guild's laboratory.</summary>
public interface IGuildLaboratory
{
    void UpdateGuildLaboratoryDlg();
}
