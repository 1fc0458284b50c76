/*
 * Lets the player pick a defence tool for one troop, see its card, and ask for it to be placed,
 * taken out or upgraded. SetSelectDefenceTool is the centre: it keeps the pick, reads its slot and
 * card from the NInvadeInven store, and hands the card to ShowHero, which refreshes the stats, the
 * card and the upgrade buttons. Slot requests and upgrade dialogs then work on that pick and are
 * not started without one. Placing and removing go out as session requests; no method here writes
 * to the store itself.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>
/// The defence tools of one troop: the list of the player's tools, and for the one picked its card, stats, place and
/// upgrades. A tool goes into the troop's first or second tool slot, deck places 4 and 5, one of each family a troop.
/// </summary>
public partial class NPanelInvadeDefenceToolDlg : NAddScrollViewItem, IInvadeToolDialog
{
    private const int MaxLevel = NConstantsCS.InvadeDefine.INVADE_WEAPON_MAX_LEVEL;
    private const int MaxStep = NConstantsCS.InvadeDefine.INVADE_WEAPON_MAX_ENHANCE;

    public required NPlayer m_SelectPlayer;
    public required NUpdateAbilityInfo m_SelectAbilityInfo;
    public required Node m_SelectToolObj;
    public required Node m_NoneSelectToolObj;
    public required Label m_TxCaption;
    public required Label m_TxTroopPosition;
    public required Label m_TxEvolve;
    public required Label m_TxEnhance;
    public required Label m_TxBtnLevelUp;
    public required Label m_TxBtnEnchant;
    public required Label m_TxBtnEvolve;
    public Template? m_HeroCardInfoGuiPrefab;
    public Node? m_HeroCardInfoGuiParent;
    public Node? m_HeroCardInfoGuiObj;
    /// <summary>
    /// Null until the first pick. A pick that fails its checks leaves the earlier one in place,
    /// since SetSelectDefenceTool tests everything before it assigns.
    /// </summary>
    public NDefenceToolInstance? m_SelectDefenceToolInstance;
    /// <summary>
    /// Has to be set before a tool is picked, because the slot lookups, the caption and the
    /// requests all read it.
    /// </summary>
    public NTroopsNo m_SelectTroopsNo;
    public required Node m_BtnTroopIn1;
    public required Node m_BtnTroopIn2;
    public required Node m_BtnTroopOut1;
    public required Node m_BtnTroopOut2;
    public required Node m_BtnLevelUp;
    public required Node m_BtnEnchant;
    public required Node m_BtnEvolve;
    /// <summary>
    /// The items added by the last fill, kept so that UpdateWeaponEnchant can hand the upgraded
    /// tool back to its item.
    /// </summary>
    public List<NInvadeDefenceToolObjGui> m_InvadeDefenceGuiList = [];

    public static NPanelInvadeDefenceToolDlg? sm_Instance => Current<NPanelInvadeDefenceToolDlg>.Instance;

    private static NInvadeInven? Invasion => NInvadeInven.sm_Instance;

    public NDefenceToolInstance? SelectDefenceToolInstance => m_SelectDefenceToolInstance;

    public NTroopsNo SelectTroopsNo
    {
        get => m_SelectTroopsNo;
        set => m_SelectTroopsNo = value;
    }

    private int ToolGroup => m_SelectDefenceToolInstance?.InvadeDefenceToolData?.CardGroup ?? 0;

    protected override void OnStart()
    {
        base.OnStart();
        m_TxBtnLevelUp.Text = NUtil.Localize("Tag_Invade_Defence_LevelUp");
        m_TxBtnEnchant.Text = NUtil.Localize("Tag_Invade_Defence_Enchant");
        m_TxBtnEvolve.Text = NUtil.Localize("Tag_Invade_Defence_Evolve");
        ShowSelectTool(false);
        UpdateInvadeDefenceToolDlg();
    }

    /// <summary>The player's tools in their order; before the base is known, every tool of the first grade.</summary>
    public void UpdateInvadeDefenceToolDlg()
    {
        if (NDataManager.sm_Instance is not { } data)
            return;
        m_InvadeDefenceGuiList.Clear();
        // The pattern needs at least one owned tool, so a missing store and an empty list both
        // fall back to the first-grade rows. OfType drops owned tools whose index has no data row.
        var rows = Invasion?.m_WeaponList is [_, ..] owned
            ? owned.Select(tool => data.FindInvadeDefenceToolData((int)tool.weapon_idx)).OfType<NInvadeDefenceToolData>()
            : InvadeRules.FirstToolRows();
        foreach (var row in rows.Where(row => row.CardData is not null))
        {
            if (AddItemSelf()?.Get<NInvadeDefenceToolObjGui>() is not { } item)
                continue;
            item.DefenceToolInstance = new() { m_InvadeDefenceToolData = row };
            m_InvadeDefenceGuiList.Add(item);
        }
        m_TxCaption.Text = NUtil.Localize("Tag_Invade_Defence_Name", (int)m_SelectTroopsNo);
        ResetPosition();
    }

    public void SetSelectDefenceTool(NDefenceToolInstance tool)
    {
        if (tool.InvadeDefenceToolData is not { } row || m_SelectPlayer.m_Ability is null || Invasion is not { } store)
            return;
        m_SelectDefenceToolInstance = tool;
        // Runs after the assignment, because it looks up the slot by the family of the new pick.
        UpdateButton();
        m_TxCaption.Text = NUtil.Localize("Tag_Invade_Defence_Name", (int)m_SelectTroopsNo);
        // 0 means that this very tool is in neither slot of the troop; otherwise the slot number
        // plus the offset gives the deck place shown.
        var slot = store.GetDefenceToolDeckSlot(row.m_Index, m_SelectTroopsNo);
        m_TxTroopPosition.Text =
            slot == 0
                ? NUtil.Localize("Tag_Invade_Defence_NotEquip")
                : NUtil.Localize("Tag_Invade_Defence_Equip", slot + NInvadeInfoInstance.ToolSlotOffset);
        ShowSelectTool(true);
        // A placed tool's card is made from its troop and slot, an unplaced one's from the tool's
        // index alone.
        var hero =
            slot != 0
                ? store.CreateDefenceToolCardInstance(m_SelectTroopsNo, slot)
                : store.CreateDefenceToolCardInstance((uint)row.m_Index);
        ShowHero(hero is { CardData: { } card } ? DefenceTool.Hero(card, hero) : null);
    }

    /// <summary>Shows what an upgrade has made of the picked tool.</summary>
    public void UpdateWeaponEnchant(int lv, int enchant, int evolve)
    {
        if (m_SelectDefenceToolInstance is not { InvadeDefenceToolData: { } row } tool)
            return;
        // The lookup counts cards from 1 while evolve counts from 0, so evolve 0 finds card 1 and
        // evolve 2 finds card 3.
        if (NInvadeInven.FindCardData(row.m_Index, evolve + 1) is { } card)
            UpdateButton(ShowCard(DefenceTool.Hero(card, lv, enchant, evolve)));
        foreach (var item in m_InvadeDefenceGuiList.Where(item => item.DefenceToolInstance?.InvadeDefenceToolData?.m_Index == row.m_Index))
            item.DefenceToolInstance = tool;
        // Selecting again reads the slot and card from the store, so once that succeeds the
        // store's card replaces the one built above from the arguments.
        SetSelectDefenceTool(tool);
    }

    /// <summary>The tool's first card, as a base to compare with.</summary>
    public void UpdateGui()
    {
        if (m_SelectDefenceToolInstance?.InvadeDefenceToolData?.CardData is { } card)
            UpdateButton(ShowCard(new NCardInstance(card)));
    }

    public void ShowSelectTool(bool show)
    {
        m_SelectToolObj.Active = show;
        m_NoneSelectToolObj.Active = !show;
    }

    /// <summary>Which slot buttons apply: a tool of the picked one's family in a slot can come out; the other slot takes it.</summary>
    public void UpdateButton()
    {
        foreach (var button in (Node[])[m_BtnTroopIn1, m_BtnTroopIn2, m_BtnTroopOut1, m_BtnTroopOut2])
            button.Active = false;
        // The lookup goes by family, so another tool of the same family counts too. Slot 0 shows
        // both In buttons, slot 1 shows Out1 and In2, and slot 2 shows In1 and Out2.
        var slot = m_SelectDefenceToolInstance is null ? 0 : Invasion?.GetDefenceToolDeckSlotByGroup(ToolGroup, m_SelectTroopsNo) ?? 0;
        (m_BtnTroopOut1.Active, m_BtnTroopIn2.Active) = (slot == 1, slot != 2);
        (m_BtnTroopIn1.Active, m_BtnTroopOut2.Active) = (slot != 1, slot == 2);
    }

    /// <summary>Levels up to the highest, then enchants to the highest, then evolves while it can.</summary>
    public void UpdateButton(NCardInstance? hero)
    {
        // Without a card the texts and the upgrade buttons keep their last state.
        if (hero is null)
            return;
        m_TxEnhance.Text = $"{hero.GetCardEnhance()}/{MaxStep}";
        m_TxEvolve.Text = $"{hero.m_CardTranscendence}/{MaxStep}";
        var (level, enchant) = (hero.Level, hero.GetCardEnhance());
        // At most one of the three buttons is on. Below MaxLevel it is level-up, whatever the
        // enchant; at MaxLevel with enchant MaxStep - 1 it is enchant; with both at their highest
        // it is evolve, until that too reaches MaxStep.
        m_BtnLevelUp.Active = level < MaxLevel;
        m_BtnEnchant.Active = level >= MaxLevel && enchant < MaxStep;
        m_BtnEvolve.Active = level >= MaxLevel && enchant >= MaxStep && hero.m_CardTranscendence <= MaxStep - 1;
    }

    public void OnClick_TroopIn1() => AskTroopIn(1, nameof(ProcTroopIn1));

    public void OnClick_TroopIn2() => AskTroopIn(2, nameof(ProcTroopIn2));

    public void ProcTroopIn1() => SendTroopIn(1);

    public void ProcTroopIn2() => SendTroopIn(2);

    public void OnClick_TroopOut1() => TroopOut(NTroopsNo.TroopsNo_1);

    public void OnClick_TroopOut2() => TroopOut(NTroopsNo.TroopsNo_2);

    public void OnClick_LevelUp() => OpenUpgrade(NConstants.NPanelInvadeDefenceEnchantDlg_Path, 0);

    public void OnClick_Enhance() => OpenUpgrade(NConstants.NPanelInvadeDefenceEnchantDlg_Path, 1);

    public void OnClick_Evolve() => OpenUpgrade(NConstants.NPanelInvadeDefenceEvolveDlg_Path, 2);

    /// <summary>
    /// Sends nothing itself: the yes answer runs the method named by onYes, which calls SendTroopIn
    /// with the same slot.
    /// </summary>
    private void AskTroopIn(int slot, string onYes) =>
        NMessageBoxYesNo.OpenMessageBoxYesNo(
            NUtil.Localize("Message_Invade_Arrange", $"{slot + NInvadeInfoInstance.ToolSlotOffset}"),
            NEventDelegate.Of(this, onYes)
        );

    private void SendTroopIn(byte slot)
    {
        if (m_SelectDefenceToolInstance?.InvadeDefenceToolData is not { } row || Invasion is not { } store)
            return;
        // Two refusals: a tool of the family is already in the wanted slot, or this owned tool is
        // already in either slot. With a different tool of the family in slot 1, asking for slot 2
        // passes both tests and is sent.
        var taken = store.GetDefenceToolDeckSlotByGroup(row.CardGroup, m_SelectTroopsNo) == slot;
        var placed =
            store.FindInvadeWeapon((uint)row.m_Index) is not null && store.GetDefenceToolDeckSlot(row.m_Index, m_SelectTroopsNo) != 0;
        if (taken || placed)
            NOkMessageBox.Notify("Tag_Invade_Already_Defence_Tool");
        else
            NSession.Request(session => session.Process_InvadeWeaponTroopChange(row.m_Index, (int)m_SelectTroopsNo, slot));
        // Closes after a refusal as well as after a request; only a missing pick or store leaves
        // the dialog open.
        OnClick_Close();
    }

    /// <param name="troop">The one troop in whose dialog this button can refuse; a tool that is placed is never refused.</param>
    private void TroopOut(NTroopsNo troop)
    {
        if (m_SelectDefenceToolInstance?.InvadeDefenceToolData is not { } row || Invasion is not { } store)
            return;
        if (store.GetDefenceToolDeckSlotByGroup(row.CardGroup, m_SelectTroopsNo) == 0 && m_SelectTroopsNo == troop)
        {
            NOkMessageBox.Notify("Tag_Invade_Already_Defence_Out");
            return;
        }
        // Uses the same request as placing, with slot 0 for no slot, and leaves the dialog open.
        NSession.Request(session => session.Process_InvadeWeaponTroopChange(row.m_Index, (int)m_SelectTroopsNo, 0));
    }

    /// <summary>
    /// The kind tells the opened dialog what to do: 0 levels up, 1 enchants, 2 evolves. Both paths
    /// must yield an NPanelInvadeDefenceEnchantDlg, or the tool is not handed over.
    /// </summary>
    private void OpenUpgrade(string path, int kind)
    {
        if (m_SelectDefenceToolInstance is not { } tool || Invasion is null || NInvadeManager.sm_Instance is not { } manager)
            return;
        manager.PushDialog(path)?.Get<NPanelInvadeDefenceEnchantDlg>()?.SetSelectDefenceTool(kind, tool);
    }

    /// <summary>
    /// The ability is built before it is given to the stats panel. A null hero skips only the
    /// player's rebuild from a card.
    /// </summary>
    private void ShowHero(NCardInstance? hero)
    {
        if (hero is not null)
            m_SelectPlayer.BuildPlayerNoModel(hero);
        m_SelectPlayer.BuildPlayerAbility();
        m_SelectAbilityInfo.Ability = m_SelectPlayer.m_Ability;
        UpdateButton(ShowCard(hero));
    }

    /// <summary>
    /// Returns the hero unchanged so that callers can pass it on to UpdateButton, even when there
    /// is no parent or template to draw a card with.
    /// </summary>
    private NCardInstance? ShowCard(NCardInstance? hero)
    {
        if (m_HeroCardInfoGuiParent is null || m_HeroCardInfoGuiPrefab is null)
            return hero;
        // The old card goes first, or each pick would leave another one under the parent.
        m_HeroCardInfoGuiObj?.Live?.Destroy();
        m_HeroCardInfoGuiObj = AddChild(m_HeroCardInfoGuiParent, m_HeroCardInfoGuiPrefab);
        if (hero is not null && m_HeroCardInfoGuiObj.Get<NUpdateCardInstInfo>() is { } card)
            card.Card_Inst = hero;
        return hero;
    }
}
