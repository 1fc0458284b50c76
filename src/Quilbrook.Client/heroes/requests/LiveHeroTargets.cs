using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>The heroes' replies' targets as the client has them: its stores, and its screens while they are open.</summary>
internal sealed class LiveHeroTargets : IMercenaryTargets
{
    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

    public NMercenaryInven Mercenaries => ReplyTargets.Required(NMercenaryInven.sm_Instance);

    public ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;

    public IHeroDeckInven? HeroList => NHeroDeckInvenGui.sm_Instance;

    public IMercenaryScreen? Screen => NMercenaryDlg.sm_Instance;

    public void Notice(string textKey, params ReadOnlySpan<object?> arguments) => NNotice.Show(textKey, arguments);

    public void Notify(string textKey, params ReadOnlySpan<object?> arguments) => NOkMessageBox.Notify(textKey, arguments);

    public void ShowProfits(string content, uint gold) =>
        NOkPriceDlg
            .Open(NUtil.Localize("Mercenary_Calcul_Complete"), NUtil.Localize("Label_Button_OK"), content, () => { })
            ?.AddPrice(WealthType.Gold, (int)gold);

    [ModuleInitializer]
    internal static void Register()
    {
        var live = new LiveHeroTargets();
        ReplyTargets.SetLive<IMercenaryTargets>(live);
    }
}
