/*
 * Lists the gateway's zones and moves the player to the one marked. The mark is the static
 * GSeverName, which starts as the session's zone; clicking a row changes it and has the rows
 * redraw themselves on their next frame. Nothing reaches the session until the player confirms the
 * change, when TryChangeSever stores the zone and sends the session back to the logo.
 */
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Net.NQVLSystemManager;

namespace Quilbrook.Assets;

/// <summary>Lets the player move to another zone, which restarts the client from the logo.</summary>
public partial class NPanelGlobalSeverSelectDlg : NGuiBase
{
    public const string Key = "bundle/gui/title/NPanelGlobalSeverSelectDlg.prefab";

    public required Node m_NoneSever;
    public required Grid m_UIGrid;
    public required Template m_Prefab;

    private List<NGlobalSeverObj> m_SeverObj = [];

    public static NPanelGlobalSeverSelectDlg? sm_Instance => Current<NPanelGlobalSeverSelectDlg>.Instance;

    /// <summary>The zone that is marked in the list.</summary>
    public static string GSeverName { get; set; } = "";

    /// <summary>
    /// Ignores case, and a null zone name never matches.
    /// </summary>
    public static bool IsMarked(string? zoneName) => GSeverName.Equals(zoneName, StringComparison.OrdinalIgnoreCase);

    protected override void OnStart()
    {
        base.OnStart();
        GSeverName = NSession.Global_SeverZone_Name;
        UpdateGui();
    }

    public void UpdateGui()
    {
        var zones = m_QVL?.GetZones() ?? [];
        // False sorts before true and the sort is stable, so Korea, Asia, Europe becomes Asia,
        // Europe, Korea. The array must be filled before the list is cleared, because OrderBy
        // reads the list lazily.
        QVL_ZoneInfo[] koreaLast = [.. zones.OrderBy(zone => zone.zName == "Korea")];
        zones.Clear();
        zones.AddRange(koreaLast);
        m_NoneSever.Active = zones is [];
        m_SeverObj = FillChildren(
            m_UIGrid.Node,
            m_Prefab,
            zones.Where(zone => zone.zIsConnectAble),
            (NGlobalSeverObj row, QVL_ZoneInfo zone) => row.Zone = zone
        );
    }

    public void Refresh() => m_SeverObj.ForEach(row => row.NeedUpdate = true);

    public void OnClick_ChangeSever()
    {
        // The marked zone is already the current one, so there is nothing to ask.
        if (IsMarked(NSession.Global_SeverZone_Name))
            OnClick_Close();
        else
            NYNMessageBox.Ask(NUtil.Localize("Msg_ChangeSever"), TryChangeSever);
    }

    public void TryChangeSever()
    {
        // The zone is looked up again by name, and when it is not found the dialog stays open with
        // the session unchanged.
        if (m_QVL?.Get_ZoneInfo_Name(GSeverName) is not { } zone)
        {
            NOkMessageBox.Notify("Global_Sever_Zone_None");
            return;
        }
        NSession.Global_SeverZone_Name = NConfigManager.Global_Last_Sever = zone.zName;
        NSession.sm_Session?.GoToLogo();
        OnClick_Close();
    }
}

/// <summary>One row of the zone list.</summary>
public partial class NGlobalSeverObj : Component
{
    public required Label m_lbSeverName;
    public required Toggle m_Toggle;

    public bool NeedUpdate { get; set; }

    public QVL_ZoneInfo? Zone
    {
        get;
        // Setting a zone also requests a redraw, so a row needs no separate Refresh after it is
        // filled.
        set => (field, NeedUpdate) = (value, true);
    }

    protected override void OnFrame()
    {
        // A request made before the zone is set stays pending until there is one.
        if (!NeedUpdate || Zone is null)
            return;
        NeedUpdate = false;
        m_Toggle.Value = NPanelGlobalSeverSelectDlg.IsMarked(Zone.zName);
        m_lbSeverName.Text = GetZoneName(Zone, true);
    }

    public void OnClick_Sever()
    {
        if (Zone is null)
            return;
        NPanelGlobalSeverSelectDlg.GSeverName = Zone.zName;
        NPanelGlobalSeverSelectDlg.sm_Instance?.Refresh();
    }
}
