namespace Quilbrook.Heroes;

/// <summary>The dialog around the enhance info panel. Enhancing is done on the enhance screen; its button here does nothing.</summary>
public partial class NPanelEnhanceDlg : NGuiBase
{
    public void OnClick_Enhance() { }
}
