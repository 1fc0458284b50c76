namespace Quilbrook.App;

/// <summary>The base of each scene's main GUI.</summary>
public partial class NSceneRootGuiBase : Component
{
    /// <summary>Widgets along the bottom edge, lifted on screens with a notch.</summary>
    public Widget?[] m_BottomList = [];

    public static NSceneRootGuiBase? sm_BaseInstance => Current<NSceneRootGuiBase>.Instance;

    public GuiRoot? UiRoot => Node.GetInParent<GuiRoot>();

    protected override void OnStart() => UpdateBottomIPhoneX();

    public void UpdateBottomIPhoneX() => NGuiBase.LiftOverNotch(m_BottomList);

    /// <inheritdoc cref="NGuiBase.GetClickAble"/>
    public bool GetClickAble(float waitTime = 0) => NGuiBase.GetClickAble(waitTime);
}
