using Quilbrook.App;
using Quilbrook.Items;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.CardPotentialDefine;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

// The items' part of the heroes' screens: the gear recommended for a hero, the item information that the detail menus
// close, whether the bag covers a hero's detail, the box of what a sale of heroes brought, the item and rune scenes to
// which a hero's card leads, and the bag of a potential's materials.

public partial class NSceneDetailRootGui
{
    public partial void OnClick_OpenRecommendItem()
    {
        if (NSession.sm_Session is null || NCardTroopInven.sm_Instance is null)
            return;
        if (NRecommandItemDlg.sm_Instance is null && m_RecommandItemPreFab is not null)
            Manager?.PushDialog(m_RecommandItemPreFab);
        NRecommandItemDlg.sm_Instance?.m_CardInst = Owned;
    }
}

public partial class NHeroDetailMenuGui
{
    public partial void OnClick_RecommendGears()
    {
        var dialog = Dialogs.OpenOnce<NRecommandItemDlg>(RecommendPath);
        if (dialog is null)
            return;
        dialog.m_CardInst = m_CardInst;
        dialog.UpdateGui();
    }

    private static partial void CloseItemInfo() => NPanelItemInfoBaseGui.sm_Instance?.OnClick_Close();
}

public partial class NSceneBooksDetailRootGui
{
    public partial void OnClick_RecommendGears()
    {
        var dialog = Dialogs.OpenOnce<NRecommandItemDlg>(RecommendPath);
        if (dialog is null)
            return;
        dialog.m_CardInst = Hero;
        dialog.UpdateGui();
    }
}

public partial class NHeroDetailInfoGui
{
    private static partial bool BagIsOpen() => NPanelItemInvenGui.sm_Instance is not null;
}

public partial class NSceneHeroRootGui
{
    public partial void OpenSellRewardGui(long oldGold, long newGold) =>
        NHeroManager.sm_Instance?.PushDialog(m_HeroSellRewardGui)?.Get<NSellRewardGui>()?.UpdateSellItemResult(oldGold, newGold);
}

public partial class NSceneHeroV3RootGui
{
    private static partial void CloseItemInfo() => NPanelItemInfoBaseGui.sm_Instance?.OnClick_Close();
}

public partial class NUpdateCardInstInfo
{
    private static partial void PickOnItemScreen(NSession session, NCardInstance hero)
    {
        session.m_SelectCardGuid = hero.CardGuid;
        if (IsOpen<NItemDevilCristal>())
        {
            NItemManager.sm_Instance?.ChangeToDevilCrystal();
            return;
        }
        session.m_SessionAction = SessionAction_HeroDetail;
        NItemManager.sm_Instance?.ChangeToDetail();
    }

    private static partial void PickOnRuneScreen(NCardInstance hero) => NSceneRuneRootGui.sm_Instance?.UpdateRuneEquipCardInfo(hero);
}

public partial class NSceneCardPotentialRootGui
{
    /// <summary>The bag of the materials that a potential may take.</summary>
    public NPanelMatInvenGui? m_ItemInven;

    private partial IEnumerator SetUpMaterials()
    {
        yield return Wait.EndOfFrame;
        if (m_ItemInven is not { } list)
            yield break;
        list.EmptyMessage = NUtil.Localize("Potential_Enhance_Empty");
        list.SetFilterExclusiveCardGroup(0);
        list.ClearFilterGrade();
        for (var grade = 1; grade <= (Owner?.CardData?.m_InitGrade ?? 0); grade++)
            list.SetFilterGrade(grade);
        list.SetSelectCardGroup((int)MATERIAL_CARD_GROUP_INDEX);
        list.SetFilter(PotentialFilter, isCharmGroup: false);
        list.UpdateGui();
    }
}
