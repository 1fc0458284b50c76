using GameLoad;
using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>The guild scene's frame for a player without a guild: to join one, see the ranking, found one, or follow the requests sent.</summary>
public partial class NSceneNoneGuildRootGui : NSceneRootGuiBase
{
    private const string Folder = "bundle/gui/guild/";

    /// <summary>Join, rank, found and requests, in this order.</summary>
    public Toggle?[] m_GuildToggles = [];

    public static NSceneNoneGuildRootGui? sm_Instance => Current<NSceneNoneGuildRootGui>.Instance;

    public void OnToggle_GuildJoin() => Open(0);

    public void OnToggle_GuildRank() => Open(1);

    public void OnToggle_GuildCreate() => Open(2);

    public void OnToggle_GuildRequest() => Open(3);

    public void OnClick_PreStage() => NGuildManager.sm_Instance?.ChangeToPreSceneStage();

    protected override void OnStart()
    {
        base.OnStart();
        NGuildInven.sm_Instance?.Request_GuildJoinReqList();
    }

    /// <summary>Acts for the toggle that was switched on: closes the other tabs' screens and makes its own.</summary>
    private void Open(int index)
    {
        if (index >= m_GuildToggles.Length || m_GuildToggles[index] is not { Value: true })
            return;
        foreach (var (other, (open, _)) in Tabs.Index())
            if (other != index)
                open()?.OnClick_Close();
        if (Tabs[index].Open() is null && NGuildManager.sm_Instance is { } manager)
            manager.CreateGui(Folder + Tabs[index].Key, null, CachingType.Mortality_LoadStep);
    }

    private static readonly (Func<NGuiBase?> Open, string Key)[] Tabs =
    [
        (() => NPanelGuildJoinDlg.sm_Instance, nameof(NPanelGuildJoinDlg)),
        (() => NPanelGuildRankDlg.sm_Instance, nameof(NPanelGuildRankDlg)),
        (() => NPanelGuildCreateDlg.sm_Instance, nameof(NPanelGuildCreateDlg)),
        (() => NPanelGuildRequestDlg.sm_Instance, nameof(NPanelGuildRequestDlg)),
    ];
}
