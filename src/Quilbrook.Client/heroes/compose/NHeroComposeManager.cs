using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

/// <summary>
/// The compose scene: the owner and the material side by side, and the way from the compose button to the request,
/// through the free ticket, the questions and the gold.
/// </summary>
public partial class NHeroComposeManager : NManagerBase, IHeroComposeScene
{
    public required Template m_HeroComposeFree;

    public static NHeroComposeManager? sm_Instance => Current<NHeroComposeManager>.Instance;

    public override bool IsChatNoticeView => false;

    private static NSceneHeroComposeGui? Screen => NSceneHeroComposeGui.sm_Instance;

    public override void OnBackKey() => ChangeToPreSceneStage();

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public void ChangeToComposeDirection() => LoadToSceneStage(SceneStage_ComposeDirection);

    /// <summary>The compose button: a held rebirth ticket is offered first, else the questions about the heroes, else a plain yes or no.</summary>
    public void CardCompose()
    {
        if (NUserInstance.sm_Instance is null || Screen is not { m_OwnerCard: { } owner, m_MatCard: { } material })
            return;
        if (NItemInven.sm_Instance?.GetNetUseMaterialsCount(NItemType.RebornTicket) > 0)
        {
            PushDialog(m_HeroComposeFree);
            return;
        }
        AskToCompose([owner, material], this, nameof(SendPacketCardCompose));
    }

    /// <summary>Asks about the heroes that are worth keeping, or else whether to compose at all, and goes on by name.</summary>
    public static void AskToCompose(List<NCardInstance> heroes, object target, string method)
    {
        if (NCheck.sm_Instance?.Check_Hero_Use(heroes, CheckHeroAction.Compose, target, method) != true)
            NYNMessageBox.Ask(NUtil.Localize("Message_Reborn_Chk"), () => new Callback(target, method).Invoke());
    }

    /// <summary>Composes for gold. Also the target of the questions by name.</summary>
    public void SendPacketCardCompose()
    {
        if (Screen is not { m_OwnerCard: { } owner, m_MatCard: { } material })
            return;
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, NDataManager.GetPriceCardComposeGold(owner.GetCardGrade())))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        Send(owner, material, null);
    }

    /// <summary>Composes for a rebirth ticket, whatever the gold.</summary>
    public void SendPacketCardComposeByUseTicket()
    {
        if (Screen is not { m_OwnerCard: { } owner, m_MatCard: { } material })
            return;
        if (NItemInven.sm_Instance?.GetNetUseMaterials(NItemType.RebornTicket, 1) is [var ticket, ..])
            Send(owner, material, ticket);
        else
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Reborn_Name"), NUtil.Localize("Message_Hero_Compose_Free_NeedTicket"));
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Compose);
        base.OnStart();
        NSession.sm_Session?.m_SelectCardInstList.Clear();
    }

    private static void Send(NCardInstance owner, NCardInstance material, NetUseMaterial? ticket)
    {
        if (NSession.sm_Session is not { } session)
            return;
        session.m_SelectCardInstList.Clear();
        session.m_SelectCardInstList.AddRange([owner, material]);
        session.m_IsCompose6Grade = owner.GetCardGrade() == Restriction.MaxCardGrade;
        NSession.Request(request => request.Process_CardCompose(owner.CardGuid, material.CardGuid, ticket));
    }
}
