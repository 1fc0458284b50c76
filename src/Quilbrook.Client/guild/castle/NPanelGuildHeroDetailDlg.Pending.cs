namespace Quilbrook.Guild;

public partial class NPanelGuildHeroDetailDlg : NGuiBase
{
    public NCardInstance? m_CardInst;
}
