/*
 * Compares a defence tool before and after an upgrade and sends the upgrade that the player pays
 * for. SetSelectDefenceTool is the way in: it stores the tool and the kind of upgrade, builds the
 * tool as owned on m_SelectPlayer, then the upgraded one on m_AfterPlayer. The plus, minus and max
 * buttons move m_AfterEnchantLevel, and SetEnchantLevel redraws the step count, the prices and the
 * after side from it. The pay buttons check the balance or the materials for the price, and Send
 * passes the request on and closes the dialog.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;

namespace Quilbrook.Modes;

/// <summary>
/// Upgrades a defence tool: some levels or enchantments at a time for rubies or gold, or one evolution for rubies or
/// mithril, with the tool's stats before and after side by side.
/// </summary>
public partial class NPanelInvadeDefenceEnchantDlg : NGuiBase
{
    /// <summary>
    /// These numbers also go to DefenceTool.Price and, through Send, into the request, so changing
    /// one here alone changes what is priced and asked for.
    /// </summary>
    private const int LevelUp = 0;
    private const int Enchant = 1;
    private const int Evolve = 2;

    public required NPlayer m_SelectPlayer;
    public required NUpdateAbilityInfo m_SelectAbilityInfo;
    public required NPlayer m_AfterPlayer;
    public required NAfterAbilityInfo m_AfterAbilityInfo;
    public Label? m_TxCaption;
    public Template? m_HeroCardInfoGuiPrefab;
    public Node? m_HeroCardInfoGuiParent;
    public Node? m_HeroCardInfoGuiObj;
    public Node? m_HeroCardInfoGuiParentAfter;
    public Node? m_HeroCardInfoGuiObjAfter;
    public NDefenceToolInstance? m_SelectDefenceToolInstance;
    public int m_EnchantType;
    public required Button m_BtnRuby;
    public required Button m_BtnGold;
    public required Button m_BtnMithril;
    public required Label m_TxRuby;
    public required Label m_TxGold;
    public required Label m_TxMithril;
    public List<Label> m_TxTypeList = [];
    public required Node m_ObjEnchantNum;
    public required Label m_TxEnchantLevel;
    /// <summary>
    /// The level or enchantment aimed at, not a number of steps. For those two kinds it starts one
    /// above the current value, and the buttons keep it from Current up to Highest.
    /// </summary>
    public int m_AfterEnchantLevel;

    private NInvadeDefenceToolData? Row => m_SelectDefenceToolInstance?.InvadeDefenceToolData;

    /// <summary>The tool as the player owns it, as a hero.</summary>
    private NCardInstance? CurrentTool =>
        Row is { } row ? NInvadeInven.sm_Instance?.CreateDefenceToolCardInstance((uint)row.m_Index) : null;

    /// <summary>
    /// Built by SetSelectAbility and then kept, unlike CurrentTool, which is made anew from the
    /// store at each read. Current counts from this one, so the steps are measured from the tool
    /// drawn on the before side.
    /// </summary>
    private NCardInstance? Hero => m_SelectPlayer.m_CardInstance;

    /// <summary>The level, or for an enchantment the enchantment, that the tool has now.</summary>
    private int Current => m_EnchantType == LevelUp ? Hero?.Level ?? 0 : Hero?.GetCardEnhance() ?? 0;

    private int Highest => m_EnchantType == LevelUp ? INVADE_WEAPON_MAX_LEVEL : INVADE_WEAPON_MAX_ENHANCE;

    /// <summary>
    /// The steps that are priced, held at 0 when there is no hero or the target lies below the
    /// current value. From level 10, a target of 13 gives 3 and a target of 8 gives 0.
    /// </summary>
    private int Steps => m_AfterEnchantLevel >= Current && Hero is not null ? m_AfterEnchantLevel - Current : 0;

    /// <summary>The steps that the request asks for: one evolution at a time.</summary>
    private int StepsSent => m_EnchantType is LevelUp or Enchant && Hero is not null ? m_AfterEnchantLevel - Current : 1;

    /// <summary>
    /// When isRuby is false, the price is in gold for levels and enchantments but in mithril for an
    /// evolution. A tool that can't be built counts as transcendence 0.
    /// </summary>
    public uint GetCostPrice(int enchantType, bool isRuby) =>
        (uint)DefenceTool.Price(enchantType, isRuby, Steps, CurrentTool?.m_CardTranscendence ?? 0);

    public void SetSelectDefenceTool(int enchantType, NDefenceToolInstance tool)
    {
        m_EnchantType = enchantType;
        if (tool.InvadeDefenceToolData is null || m_SelectPlayer.m_Ability is null || m_AfterPlayer.m_Ability is null)
            return;
        if (NInvadeInven.sm_Instance is null)
            return;
        m_SelectDefenceToolInstance = tool;
        m_ObjEnchantNum.Active = enchantType is LevelUp or Enchant;
        var title = NUtil.Localize(
            enchantType switch
            {
                LevelUp => "Label_Invade_LevelUp",
                Enchant => "Label_Invade_Enchant",
                _ => "Label_Invade_Evolution",
            }
        );
        m_TxCaption?.Text = title;
        m_TxTypeList.ForEach(label => label.Text = title);
        m_BtnRuby.Node.Active = true;
        (m_BtnGold.Node.Active, m_BtnMithril.Node.Active) = (enchantType != Evolve, enchantType == Evolve);
        // For an evolution, this call and SetAfterAbility below draw the prices and the after
        // side, because SetEnchantLevel returns at once for that kind. For the other two,
        // SetEnchantLevel draws both again once the new target is known.
        ShowPrices();
        SetSelectAbility();
        SetAfterAbility();
    }

    public void SetSelectAbility()
    {
        if (CurrentTool is { CardData: { } card } tool)
            m_SelectPlayer.BuildPlayerNoModel(DefenceTool.Hero(card, tool));
        m_SelectPlayer.BuildPlayerAbility();
        m_SelectAbilityInfo.Ability = m_SelectPlayer.m_Ability;
        m_HeroCardInfoGuiObj = ShowCard(m_HeroCardInfoGuiParent, m_HeroCardInfoGuiObj, Hero);
        // Offers one step to begin with: level 7 gives a target of 8. At the maximum the target
        // equals the current value, so the count shows 0 and SetEnchantLevel disables the ruby and
        // gold buttons.
        if (Hero is not null && m_EnchantType is LevelUp or Enchant)
            m_AfterEnchantLevel = Math.Min(Current + 1, Highest);
        SetEnchantLevel(m_AfterEnchantLevel);
    }

    /// <summary>The tool after the upgrade: evolving brings the next grade's card at level 1 without enchantment.</summary>
    public void SetAfterAbility()
    {
        if (Row is not { } row)
            return;
        // Starts again from the owned tool at each redraw. Otherwise a second call for an
        // evolution would evolve the hero that the first call had already evolved.
        if (CurrentTool is { } tool && NInvadeInven.FindCardData(row.m_Index, tool.GetCardGrade()) is { } card)
            m_AfterPlayer.m_CardInstance = DefenceTool.Hero(card, tool);
        var after = m_AfterPlayer.m_CardInstance;
        switch (m_EnchantType)
        {
            case LevelUp when after is not null:
                DefenceTool.Raise(
                    after,
                    m_AfterEnchantLevel,
                    CurrentTool?.GetCardEnhance() ?? after.GetCardEnhance(),
                    after.m_CardTranscendence
                );
                break;
            case Enchant when after is not null && Hero is { } hero:
                DefenceTool.Raise(after, hero.Level, Math.Min(m_AfterEnchantLevel, INVADE_WEAPON_MAX_ENHANCE), after.m_CardTranscendence);
                break;
            case Evolve when after is not null:
                // A grade 5 tool looks up the grade 6 card and gains one transcendence. From grade
                // 6 on, or when no card is found, the card and the transcendence stay as they are.
                var next = after.GetCardGrade() <= 5 ? NInvadeInven.FindCardData(row.m_Index, after.GetCardGrade() + 1) : null;
                after = m_AfterPlayer.m_CardInstance = DefenceTool.Hero(
                    next ?? after.CardData!,
                    1,
                    0,
                    after.m_CardTranscendence + (next is null ? 0 : 1)
                );
                break;
        }
        m_AfterPlayer.BuildPlayerNoModel(after);
        m_AfterAbilityInfo.Ability = m_AfterPlayer.m_Ability;
        // The differences are taken against the before side, so SetSelectAbility has to have built
        // m_SelectPlayer first.
        if (m_SelectPlayer.m_Ability is { } before)
            m_AfterAbilityInfo.UpdateGui(before);
        m_HeroCardInfoGuiObjAfter = ShowCard(m_HeroCardInfoGuiParentAfter, m_HeroCardInfoGuiObjAfter, after);
    }

    /// <summary>
    /// The argument sets just the count and the button state; the prices and the after side read
    /// m_AfterEnchantLevel. Callers therefore store the new target in the field before they call.
    /// </summary>
    public void SetEnchantLevel(int level)
    {
        if (m_EnchantType == Evolve)
            return;
        if (Hero is not null)
        {
            m_TxEnchantLevel.Text = $"{Math.Max(level - Current, 0)}";
            SetStateButton(m_EnchantType, Current < level);
        }
        ShowPrices();
        SetAfterAbility();
    }

    /// <param name="enchantType">Not used.</param>
    public void SetStateButton(int enchantType, bool stateNormal)
    {
        if (m_EnchantType == Evolve)
            return;
        foreach (var button in (Button[])[m_BtnRuby, m_BtnGold])
            (button.Enabled, button.LooksDisabled) = (stateNormal, !stateNormal);
    }

    /// <summary>
    /// Stops at the current value. From level 7 with a target of 8, one tap leaves 0 steps and
    /// disables the pay buttons, and the next does nothing.
    /// </summary>
    public void OnClick_EnchantMinus()
    {
        if (m_EnchantType == Evolve || Current < m_AfterEnchantLevel)
        {
            m_AfterEnchantLevel--;
            SetEnchantLevel(m_AfterEnchantLevel);
        }
    }

    public void OnClick_EnchantPlus()
    {
        if (m_EnchantType == Evolve || m_AfterEnchantLevel < Highest)
        {
            m_AfterEnchantLevel++;
            SetEnchantLevel(m_AfterEnchantLevel);
        }
    }

    /// <summary>
    /// Jumps to the maximum whatever it costs; the balance is checked when a pay button is pressed.
    /// </summary>
    public void OnClick_EnchantMax()
    {
        if (m_EnchantType != Evolve && m_AfterEnchantLevel < Highest)
            m_AfterEnchantLevel = Highest;
        SetEnchantLevel(m_AfterEnchantLevel);
    }

    public void OnClick_Ruby()
    {
        if (
            Row is not { } row
            || !NUserInstance.CheckWealthBalance(WealthType.Ruby, GetCostPrice(m_EnchantType, true), NUserInstance.PoupType.Notice)
        )
            return;
        Send(row, isRuby: true, null);
    }

    /// <summary>Short of gold, the exchange offers rubies for it and then comes back here.</summary>
    public void OnClick_Gold()
    {
        if (Row is not { } row)
            return;
        var price = GetCostPrice(m_EnchantType, false);
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, price))
        {
            // The way back is given as a method name, so OnClick_Gold must stay callable without
            // arguments. On its return it works out the price and checks the gold again.
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold, price, this, nameof(OnClick_Gold));
            return;
        }
        Send(row, isRuby: false, null);
    }

    public void OnClick_Mithril()
    {
        if (Row is not { } row)
            return;
        var price = (int)GetCostPrice(m_EnchantType, false);
        var materials = NItemInven.sm_Instance?.GetNetUseMaterials(NItemType.Mithril, price);
        // A missing inventory counts as 0 mithril, so any price above 0 ends in the message and
        // nothing is sent.
        if ((materials?.Sum(line => line.UseCount) ?? 0) < price)
        {
            NOkMessageBox.OpenMessageBox(
                NUtil.Localize("Message_Common_NotEnoughtMithril_Name"),
                NUtil.Localize("Message_Common_NotEnoughtMithril")
            );
            return;
        }
        Send(row, isRuby: false, materials);
    }

    private void Send(NInvadeDefenceToolData row, bool isRuby, List<NetUseMaterial>? materials)
    {
        // Copied into locals so that the request keeps the values chosen at the tap, even if the
        // fields change before the lambda runs.
        var (kind, steps) = (m_EnchantType, StepsSent);
        NSession.Request(session => session.Process_InvadeWeaponEnhance(row, kind, steps, isRuby, materials));
        OnClick_Close();
    }

    private void ShowPrices()
    {
        m_TxRuby.Text = NUtil.Grouped(GetCostPrice(m_EnchantType, true));
        (m_EnchantType == Evolve ? m_TxMithril : m_TxGold).Text = NUtil.Grouped(GetCostPrice(m_EnchantType, false));
    }

    /// <summary>
    /// Returns the node that the caller must store back in its field, so that the next call can
    /// destroy it before adding another. Without a parent or a prefab, the card already shown
    /// stays.
    /// </summary>
    private Node? ShowCard(Node? parent, Node? shown, NCardInstance? hero)
    {
        if (parent is null || m_HeroCardInfoGuiPrefab is null)
            return shown;
        shown?.Live?.Destroy();
        var card = AddChild(parent, m_HeroCardInfoGuiPrefab);
        if (hero is not null)
            card.Get<NUpdateCardInstInfo>()?.Card_Inst = hero;
        return card;
    }
}
