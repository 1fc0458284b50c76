using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>
/// The promote scene: the hero, its promoted form and the chosen core on the terrace, the checks and questions before the
/// core is given up, and the request in the chosen currency or with keepsake seals.
/// </summary>
public partial class NPromoteManager : NManagerBase, IPromoteScene
{
    public string m_PromoteTransMaintain = "";

    public static NPromoteManager? sm_Instance => Current<NPromoteManager>.Instance;

    /// <summary>The currency of the payment button pressed last.</summary>
    public WealthType UseWeathType { get; set; }

    public string EvolveMethodName =>
        UseWeathType switch
        {
            WealthType.Bnb => nameof(SendHeroEvolveByBnb),
            WealthType.Tavro => nameof(SendHeroEvolveByTavro),
            _ => nameof(SendHeroEvolveByDiamond),
        };

    private static NScenePromoteRootGui? Screen => NScenePromoteRootGui.sm_Instance;

    /// <summary>The first core row of the grade and element of a hero row.</summary>
    public static NCardData? GetMaterialCardData(NCardData? owner) =>
        owner is null
            ? null
            : NDataManager
                .sm_Instance?.FindCardDatasByJob(NJobType.Core)
                .FirstOrDefault(row => row.m_InitGrade == owner.m_InitGrade && row.m_Attribute == owner.m_Attribute);

    /// <summary>A payment button: the checks, then the seal question for a transcended hero, then the questions about the core.</summary>
    public void Promote(WealthType wealth)
    {
        if (NUserInstance.sm_Instance is null || Screen is not { m_OwnerCard: { } owner, m_MatCard: not null })
            return;
        if (owner.Level < Restriction.MaxCardLevel)
            NOkMessageBox.Notify("Message_Hero_Err_Level_30");
        else if (owner.GetCardEnhance() < CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL)
            NOkMessageBox.Notify("Message_Hero_Err_Enhant_5");
        else
        {
            UseWeathType = wealth;
            if (owner.m_CardTranscendence != 0)
                PushDialog(m_PromoteTransMaintain);
            else
                Confirm(EvolveMethodName);
        }
    }

    /// <summary>The questions about the core, else the plain question, before the named way of sending.</summary>
    public void Confirm(string method)
    {
        if (Screen?.m_MatCard is not { } core)
            return;
        if (NCheck.sm_Instance is { } check && check.Check_Hero_Use([core], CheckHeroAction.Promote, this, method, [AskOption.IsCore]))
            return;
        NYNMessageBox.Ask(NUtil.Localize("Message_HeroEvo_EvoChk"), () => new Callback(this, method).Invoke());
    }

    public void SendHeroEvolveByBnb() => SendPacketHeroPromote(WealthType.Bnb);

    public void SendHeroEvolveByTavro() => SendPacketHeroPromote(WealthType.Tavro);

    public void SendHeroEvolveByDiamond() => SendPacketHeroPromote(WealthType.Diamond);

    /// <summary>Pays in a currency. Only diamonds are counted here; the realm judges the tokens.</summary>
    public void SendPacketHeroPromote(WealthType wealth)
    {
        if (Screen is not { m_OwnerCard: { } owner, m_MatCard: { } core })
            return;
        if (
            wealth == WealthType.Diamond
            && NUserInstance.sm_Instance?.Diamond < NDataManager.GetPriceHeroPromoteDiamond(owner.GetCardGrade())
        )
        {
            NOkMessageBox.Show("Not enough Diamond!");
            return;
        }
        Send(owner, core, wealth, null);
    }

    /// <summary>Pays with keepsake seals, one for each step of transcendence, and names no currency.</summary>
    public void SendPacketHeroPromoteByUseTicket()
    {
        if (Screen is not { m_OwnerCard: { } owner, m_MatCard: { } core })
            return;
        if (NItemInven.sm_Instance?.GetNetUseMaterials(NItemType.TranscendenceKeep, owner.m_CardTranscendence) is [_, ..] seals)
            Send(owner, core, WealthType.None, seals);
        else
            NotifyNamed("Message_HeroEvo_EvoChk_Name", "Message_HeroEvo_TranscendMaintain_NeedTicket");
    }

    public void ChangeToPromotePresent()
    {
        NSession.sm_Session?.m_ToSceneStage = SceneStage_PromotePresent;
        LoadToSceneStage(SceneStage_PromotePresent);
    }

    public void ChangeToPreSceneStage()
    {
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        session.m_SessionAction = SessionAction_HeroDetail;
        LoadToSceneStage(session.PopSceneStage());
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    internal static void NotifyNamed(string caption, string text) =>
        NOkMessageBox.OpenMessageBox(NUtil.Localize(caption), NUtil.Localize(text));

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Promote);
        base.OnStart();
        NSession.sm_Session?.m_SelectCardInstList.Clear();
    }

    /// <summary>The hero as it is now waits in the session's list, for the presentation to show first.</summary>
    private static void Send(NCardInstance owner, NCardInstance core, WealthType wealth, List<NetUseMaterial>? seals)
    {
        if (NSession.sm_Session is not { } session)
            return;
        session.m_SelectCardInstList.Clear();
        session.m_SelectCardInstList.Add(new NCardInstance(owner));
        NSession.Request(requests => requests.Process_CardPromote(owner.CardGuid, core.CardGuid, wealth, seals));
    }
}
