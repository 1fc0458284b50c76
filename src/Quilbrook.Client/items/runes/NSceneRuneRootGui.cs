/*
 * Switches between the tabs and links the bag, the manager's list of chosen runes and the panels.
 * m_SelectToggle picks the tab: 0 for the heroes, 1 for combining, 2 for converting. When the list
 * changes, the manager calls UpdateGui and UpdateItemSelectCheck here, so panels and check marks
 * follow it. A try on a bench checks the choice and then the balance before it opens the question
 * that leads to a SendPacket method.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>The rune screen's three tabs over the bag: the heroes and their runes, combining, and converting.</summary>
public partial class NSceneRuneRootGui : NSceneRootGuiBase, IRuneScreen
{
    public required NPanelItemInvenGui m_ItemInven;
    public required NRuneHeroEquip m_HeroEquip;
    public required NRuneCombine m_Combine;
    public required NRuneConversion m_Conversion;
    public Toggle?[] m_Toggls = [];
    public int m_SelectToggle;

    public static NSceneRuneRootGui? sm_Instance => Current<NSceneRuneRootGui>.Instance;

    private static NRuneManager? Manager => NRuneManager.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        // The bag shows runes only.
        m_ItemInven.m_ExceptItemType.AddRange(
            Enum.GetValues<NItemType>().Where(type => type is < NItemType.RuneAd or > NItemType.RuneArmor)
        );
        m_ItemInven.m_PopupFilter?.Node.Active = false;
        // Comes after the excluded types are in place, so that the list is built with them.
        m_ItemInven.UpdateItemInven();
        UpdateGui();
    }

    public void UpdateGui()
    {
        // A number outside the three tabs leaves the panels as they are.
        if (m_SelectToggle is < 0 or > 2)
            return;
        // The nodes are switched before the panel is updated, because UpdateGui of the hero tab
        // and of the benches returns at once while its node is inactive.
        m_HeroEquip.Node.Active = m_SelectToggle == 0;
        m_Combine.Node.Active = m_SelectToggle == 1;
        m_Conversion.Node.Active = m_SelectToggle == 2;
        switch (m_SelectToggle)
        {
            case 0:
                m_HeroEquip.UpdateGui();
                break;
            case 1:
                m_Combine.UpdateGui();
                break;
            default:
                m_Conversion.UpdateGui();
                break;
        }
    }

    public void RefreshGui() => UpdateGui();

    public int GetSelectToggle() => m_SelectToggle;

    public void SelectToggle(int index)
    {
        // Only a toggle that is on changes the tab. The choice is cleared either way, so runes
        // picked for one bench do not carry over to the other.
        if (m_Toggls.ElementAtOrDefault(index) is { Value: true })
            m_SelectToggle = index;
        Manager?.ClearMatItem();
        // ClearMatItem refreshes the screen too, but it is not called without a manager. These two
        // calls bring the bag and the tab up to date in that case as well.
        m_ItemInven.UpdateCheck([]);
        UpdateGui();
    }

    public void UpdateItemSelectCheck()
    {
        if (Manager is { } manager)
            m_ItemInven.UpdateCheck(manager.m_MaterialItems);
    }

    public void OnClick_ChangeToLobby() => Manager?.ChangeToLobby();

    public void OnClick_PreStage() => Manager?.ChangePreStage();

    public void OnClick_TryRuneCombine()
    {
        if (Manager is not { } manager || NConstants.sm_Instance is not { } constants || NSession.sm_Session is null)
        {
            NOkMessageBox.Notify("잘못된정보");
            return;
        }
        // The number must match exactly, so one rune too many is refused just like one too few.
        if (manager.GetMaterialItemCount() != constants.Rune_Upgrade_Mat_Max)
        {
            NOkMessageBox.Notify("같은등급룬5개필요");
            return;
        }
        // The price follows the grade of the first rune, not the number of runes.
        var price = NRuneManager.GetRuneUpgradeNeedPrice(manager.m_MaterialItems[0]);
        // Only asks whether the gold is enough and deducts nothing. The box receives its next step
        // as this object and a method name, not as a delegate.
        if (NUserInstance.CheckWealthBalance(WealthType.Gold, price, NUserInstance.PoupType.Detailed))
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("Message_Rune_Ask_Combine"),
                this,
                nameof(SendPacket_RuneCombine)
            );
    }

    /// <summary>There is no request to combine runes: the choice stays as it is.</summary>
    public void SendPacket_RuneCombine()
    {
        // Without a manager the list is empty and the log reports 0.
        List<ulong> runes = [.. Manager?.m_MaterialItems.Select(item => item.ItemSeq) ?? []];
        Log.Info($"Runes to combine: {runes.Count}");
    }

    public void OnClick_TryRuneConversion()
    {
        if (Manager is not { } manager || NConstants.sm_Instance is null || NSession.sm_Session is null)
        {
            NOkMessageBox.Notify("잘못된정보");
            return;
        }
        // A single rune is enough here. The empty choice has to return before entry 0 is read for
        // the price.
        if (manager.GetMaterialItemCount() == 0)
        {
            NOkMessageBox.Notify("변환할룬선택메세지");
            return;
        }
        // Again priced by the first rune's grade, but weighed against rubies, where combining is
        // weighed against gold.
        var price = NRuneManager.GetRuneConversionNeedPrice(manager.m_MaterialItems[0]);
        if (NUserInstance.CheckWealthBalance(WealthType.Ruby, price, NUserInstance.PoupType.Notice))
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                NUtil.Localize("룬변환진행여부"),
                this,
                nameof(SendPacket_RuneConversion)
            );
    }

    /// <summary>There is no request to convert a rune.</summary>
    public void SendPacket_RuneConversion() { }

    /// <summary>
    /// The order matters. The bench's UpdateGui empties the result slot while runes are still
    /// chosen, so the choice is cleared first, and InitGui empties it too, so the item is set only
    /// after that.
    /// </summary>
    public void UpdateCombineResult(NItemInstance? item)
    {
        Manager?.ClearMatItem();
        m_Combine.InitGui();
        m_Combine.runeRuseltItem?.Item_Inst = item;
        m_Combine.UpdateGui();
        m_ItemInven.UpdateItemInvenGuiBySession(true);
    }

    /// <summary>
    /// InitGui also empties the result slot, so the item has to be set after it.
    /// </summary>
    public void UpdateConversionResult(NItemInstance? item)
    {
        Manager?.ClearMatItem();
        m_Conversion.InitGui();
        m_Conversion.runeRuseltItem?.Item_Inst = item;
        m_ItemInven.UpdateItemInvenGuiBySession(true);
    }

    public void UpdateRuneEquipCardInfo(NCardInstance? hero) => m_HeroEquip.UpdateRuneEquipCardInfo(hero);
}
