using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>The costume scene's screen: the hero's card, and its own look and every costume made for its group.</summary>
public partial class NSceneCostumeRootGui : NSceneRootGuiBase, ICostumeScreen
{
    public NUpdateCardInstInfo? m_CardInfo;
    public Widget? m_WgCamCenter;
    public required NCostumeListGui m_CostumeListGui;

    public static NSceneCostumeRootGui? sm_Instance => Current<NSceneCostumeRootGui>.Instance;

    private static NCostumeManager? Manager => NCostumeManager.sm_Instance;

    /// <summary>The first visit of a group asks which costumes it owns, and draws on the answer.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        if (Manager is not { } manager)
        {
            UpdateGui();
            return;
        }
        manager.StartSceneDetail();
        var group = (uint)(manager.CardInstance?.CardData?.m_CardGroup ?? 0);
        if (group == 0 || NCostumeInven.sm_Instance?.Request_CardCostumeList(group) != true)
            UpdateGui();
    }

    public void UpdateGui()
    {
        if (Manager?.CardInstance is not { CardData: { } row } hero)
            return;
        m_CardInfo?.Card_Inst = hero;
        m_CostumeListGui.UpdateGui(row.m_CardGroup, row.m_InitGrade);
    }

    public void OnClick_Back() => Manager?.ChangeToPreSceneStage();

    /// <summary>Puts the chosen costume on the hero, or takes it off with the own look chosen; only what is owned.</summary>
    public void OnClick_ApplyCostume()
    {
        if (NSession.sm_Session is null || Manager?.CardInstance is not { } copy)
            return;
        var chosen = (uint)(m_CostumeListGui.SelectedEntry?.CostumeData?.m_CostumeIndex ?? 0);
        if (chosen != 0 && NCostumeInven.sm_Instance?.ExistCostume((int)chosen) != true)
        {
            NOkMessageBox.Notify("ERROR_CARD_COSTUME_NOT_EXIST_COSTUME");
            return;
        }
        if (NCardTroopInven.sm_Instance?.TroopDic.FindCardInst(copy.Card_Seq) is { } hero && hero.BaseInfo.costume_index != chosen)
            NSession.Request(session => session.Process_CardCostumeEquip(hero.Card_Seq, chosen));
        else
            NOkMessageBox.Notify("COSTUME_ALREADY_DRESS");
    }
}
