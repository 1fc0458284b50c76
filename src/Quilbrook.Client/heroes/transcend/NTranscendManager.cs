/*
 * Carries the player's choice from Transcend through the yes/no question to
 * SendPacketHeroTranscend, which runs as the question's callback. Hero and material stay in the
 * scene's root gui, and the steps read them anew instead of passing them along. The session's
 * m_SelectCardInstList hands the material to the presentation scene, which withdraws every hero in
 * that list from the roster when it is left.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

/// <summary>The transcend scene: the checks and questions before the material is given up, the request, and on to the presentation.</summary>
public partial class NTranscendManager : NManagerBase, ITranscendScene
{
    public static NTranscendManager? sm_Instance => Current<NTranscendManager>.Instance;

    private static NSceneTranscendRootGui? Screen => NSceneTranscendRootGui.sm_Instance;

    private static int HeldStones => NItemInven.sm_Instance?.GetNetUseMaterialsCount(NItemType.TranscendenceStone) ?? 0;

    /// <summary>
    /// The first failed check shows its message and ends the attempt. The question follows at once
    /// if NCheck is absent or returns false; on true this method stops, having passed on the name
    /// of the method that asks.
    /// </summary>
    public void Transcend()
    {
        if (Screen is not { Material: { } material } screen || screen.m_CardInst is not { } hero)
            NotifyNamed("Message_HeroTrans_NeedMaterialErr_Name", "Message_HeroTrans_NeedMaterialErr");
        else if (hero.Level >= ExpDefine.CARD_MAX_LEVEL)
            NOkMessageBox.Notify("Message_Transcend_0001");
        else if (hero.Level < hero.MaxLevel)
            NOkMessageBox.Notify("Message_Transcend_0002");
        else if (HeldStones < screen.NeedTransStoneCnt)
            NOkMessageBox.Notify("Message_HeroTrans_NeedStoneErr");
        else if (
            NCheck.sm_Instance is not { } check
            || !check.Check_Hero_Use([material], CheckHeroAction.Transcend, this, nameof(AskPacketHeroTranscend))
        )
            AskPacketHeroTranscend();
    }

    public void AskPacketHeroTranscend()
    {
        // A missing grade compares as false, so grade 5 gets TransChk, while grade 6 or no hero
        // gets TransChk2.
        var question = Screen?.m_CardInst?.GetCardGrade() < 6 ? "Message_HeroTrans_TransChk" : "Message_HeroTrans_TransChk2";
        NYNMessageBox.Ask(NUtil.Localize(question), SendPacketHeroTranscend);
    }

    /// <summary>Sends the transcendence, once the rubies are there. The material waits in the session's list for the presentation.</summary>
    public void SendPacketHeroTranscend()
    {
        if (Screen is not { Material: { } material, m_CardInst: { } hero } screen || NSession.sm_Session is not { } session)
            return;
        if (!NUserInstance.CheckWealthBalance(WealthType.Ruby, screen.GetNeedGold()))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Diamond, WealthType.Ruby);
            return;
        }
        // Emptied first, because a leftover hero would be withdrawn along with the material. The
        // ruby check comes earlier, so a refusal leaves the list untouched.
        session.m_SelectCardInstList.Clear();
        session.m_SelectCardInstList.Add(material);
        // A need of 0 sends an empty list without asking the inventory.
        var stones = screen.NeedTransStoneCnt is > 0 and var need
            ? NItemInven.sm_Instance?.GetNetUseMaterialsOfType(NItemType.TranscendenceStone, need) ?? []
            : [];
        NSession.Request(requests => requests.Process_CardTranscend(hero.CardGuid, material.CardGuid, stones));
    }

    public void ChangeToPreSceneStage()
    {
        // Popping changes the stage stack, so a second press during the fade must not reach it.
        if (IsScreenFadePresent() || NSession.sm_Session is not { } session)
            return;
        session.m_SessionAction = SessionAction_HeroDetail;
        LoadToSceneStage(session.PopSceneStage());
    }

    public void ChangeToTranscendPresent()
    {
        if (!IsScreenFadePresent())
            LoadToSceneStage(SceneStage_TranscendPresent);
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Transcend);
        base.OnStart();
        NSession.sm_Session?.m_SelectCardInstList.Clear();
    }

    private static void NotifyNamed(string caption, string text) =>
        NOkMessageBox.OpenMessageBox(NUtil.Localize(caption), NUtil.Localize(text));
}
