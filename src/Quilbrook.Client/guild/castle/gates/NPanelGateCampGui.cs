using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Guild;

/// <summary>The camp marker of the gate last chosen: the camp in use lit. Only the guild master may choose another.</summary>
public partial class NPanelGateCampGui : NGuiBase
{
    /// <summary>One highlight for each camp type, in type order.</summary>
    public Node[] m_Forcus = [];

    public static NPanelGateCampGui? sm_Instance => Current<NPanelGateCampGui>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    /// <summary>A gate without a camp, or a guild without a castle, lights none.</summary>
    public void UpdateGui()
    {
        var camp =
            NGuildInven.sm_Instance?.MyGuildInst?.m_GuildCastleInst?.GetDeckCampType(NConfigManager.LastGuildGate)
            ?? NFormationType.FormationType_None;
        foreach (var (index, highlight) in m_Forcus.Index())
            highlight.Active = index == (int)camp - 1;
    }

    /// <param name="index">The camp's place in type order.</param>
    public void OnClick_SelectCamp(int index)
    {
        if (NGuildInven.sm_Instance?.IsMaster != true)
            NOkMessageBox.Notify("Guild_Troop_Auth_Master");
    }
}
