/*
 * Gives the laboratory dialog and its two pages, laboratories and skills, a static way to reach
 * the current instance of each, along with update methods whose bodies are empty, so calling them
 * changes nothing.
 */
namespace Quilbrook.Guild;

public partial class NPanelGuildLaboratoryDlg : NGuiBase
{
    public static NPanelGuildLaboratoryDlg? sm_Instance => Current<NPanelGuildLaboratoryDlg>.Instance;

    public void UpdateGuildLaboratoryDlg() { }
}

public partial class NGuildTechGui : NGuiBase
{
    public static NGuildTechGui? sm_Instance => Current<NGuildTechGui>.Instance;

    public void UpdateGuildTechGui() { }

    public void UpdateGuildTechGui(NGuildLaboratory lab) { }
}

public partial class NGuildSkillGui : NGuiBase
{
    public static NGuildSkillGui? sm_Instance => Current<NGuildSkillGui>.Instance;

    public void UpdateGuildSkillGui() { }

    public void UpdateGuildSkillGui(uint skillSeq) { }
}
