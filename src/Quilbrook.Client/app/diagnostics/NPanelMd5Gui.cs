namespace Quilbrook.App;

/// <summary>Shows the digest of each data file, so that staff can tell which data a device holds.</summary>
public partial class NPanelMd5Gui : NGuiBase
{
    public const string Key = "bundle/gui/etc/NPanelMd5Gui.prefab";

    public Label[] m_TxMD5List = [];

    protected override void OnStart()
    {
        base.OnStart();
        UpdateMd5Gui();
    }

    public void UpdateMd5Gui()
    {
        foreach (var (label, digest) in m_TxMD5List.Zip(TableDigests()))
            label.Text = digest;
    }

    /// <summary>The digest of each data file, in the tables' order; none before they are read.</summary>
    private static partial IEnumerable<string> TableDigests();
}
