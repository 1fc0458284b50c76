/*
 * Draws the hero's worn devil crystal beside the bag's crystals and plays the effect of a contract
 * or a cancel. OnStart finds the hero once, and UpdateGui then reads the worn crystal from that
 * hero on each call. The chosen DevilType feeds IsDevilSuccessor, which the manager reads to
 * decide which contract questions to ask. StartPresent hides parts of the screen, spawns an effect
 * over the slot, redraws and then brings the loop effect up to date.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>
/// The devil crystal screen: the crystal the hero is bound to, the crystals of the bag, and for a successor hero the second
/// devil skill that a crystal can teach. A contract or a cancel plays over the worn crystal's slot.
/// </summary>
public partial class NSceneDevilCrystalRootGui : NSceneRootGuiBase, IDevilCrystalScreen
{
    public enum DevilType
    {
        Normal,
        Successor,
        Max,
    }

    /// <summary>
    /// The values index m_EffectPaths: 0 is the loop, 1 the contract, 2 the cancel. Changing their
    /// order without reordering the paths would play the wrong effect.
    /// </summary>
    public enum EffectType
    {
        Loop,
        Equip,
        UnEquip,
    }

    public static readonly FilterType[] DevilFilter = [FilterType.Devil];

    public required NPanelItemInvenGui m_ItemInvenGui;
    public required NUpdateItemInfo m_EquipItemInfo;
    public Node? m_NoneCrystalObj;
    public Node? m_DevilNormalBntObj;
    public Node? m_DevilSuccessorObj;
    public Label? m_DevilSuccessorSkillInfo;
    public string[] m_EffectPaths = [];
    /// <summary>
    /// The parts switched off while a contract or cancel effect plays; empty entries are skipped.
    /// </summary>
    public Node?[] m_PresentHide = [];
    public Node? m_BtnEnhance;

    /// <summary>The contract panel and the presentation's end, for the scene's buttons to open.</summary>
    public Template? m_DevilCrystalContractPrefab;
    public Template? m_DevilCrystalResultPrefab;

    /// <summary>
    /// Spawned at most once while it is set, then switched on and off with the worn crystal instead
    /// of being destroyed.
    /// </summary>
    public Node? m_LoopEffectInstance;
    public NCardInstance? m_OwnerCardInst;
    public DevilType m_SelectDevilType;

    public static NSceneDevilCrystalRootGui? sm_Instance => Current<NSceneDevilCrystalRootGui>.Instance;

    public bool IsDevilSuccessor => m_SelectDevilType == DevilType.Successor;

    public DevilType SelectDevilType => m_SelectDevilType;

    /// <summary>
    /// Read from the hero each time, so a redraw after a reply shows the crystal worn by then.
    /// </summary>
    private NItemInstance? WornCrystal => m_OwnerCardInst?.GetEquipItem(NItemType.DevilCrystal);

    protected override void OnStart()
    {
        base.OnStart();
        m_OwnerCardInst = NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(NSession.sm_Session?.m_SelectCardGuid);
        // Set before UpdateGui, which draws the bag and needs the filter in place.
        m_ItemInvenGui.SetFilter(DevilFilter, false);
        UpdateGui();
        StartRoutine(SetEquipmentEffect());
    }

    public void UpdateGui()
    {
        var crystal = WornCrystal;
        // Without a crystal the slot is hidden and keeps its former item; the empty-slot node
        // takes its place.
        m_EquipItemInfo.Node.Active = crystal is not null;
        if (crystal is not null)
            m_EquipItemInfo.Item_Inst = crystal;
        m_NoneCrystalObj?.Active = crystal is null;
        m_BtnEnhance?.Active = crystal is not null;
        m_ItemInvenGui.UpdateItemInven();

        // The content must be unlocked and the hero a successor; otherwise both successor parts
        // are hidden and the skill name is blank.
        var successor = !NUserInstance.IsLockContent(NPolicyLockContent.Successor_Devil) && m_OwnerCardInst?.IsSuccessor == true;
        m_DevilNormalBntObj?.Active = successor;
        m_DevilSuccessorObj?.Active = successor;
        m_DevilSuccessorSkillInfo?.Text = successor ? SuccessorSkillName() : "";
    }

    /// <summary>The name of the skill that the hero's successor crystal teaches; empty without one.</summary>
    private partial string SuccessorSkillName();

    /// <summary>
    /// The toggle passes the enum's number: 0 chooses Normal and 1 Successor, which sends the next
    /// contract down the manager's successor route.
    /// </summary>
    public void OnToggle_DevilType(int type) => m_SelectDevilType = (DevilType)type;

    public void ChangeToPrep() => NDevilCrystalManager.sm_Instance?.ChangeToPrep();

    public void OnClick_Enhance() => NDevilCrystalManager.sm_Instance?.ChangeToDevilCrystalEnhance();

    /// <summary>After a contract or a cancel, which the reply names.</summary>
    public void StartPresent(bool isEquip) => StartRoutine(PresentCo(isEquip ? 1.5f : 1f, isEquip));

    /// <summary>
    /// Hiding also dismisses an open notice, which would otherwise lie over the effect; showing the
    /// parts again does not bring it back.
    /// </summary>
    public void HideGui(bool hide)
    {
        foreach (var part in m_PresentHide)
            part?.Active = !hide;
        if (hide)
            Dialogs.Dismiss<NNotice>();
    }

    /// <summary>
    /// The first 0.4 seconds are not scaled, but the later waits are. For a contract at a TimeScale
    /// of 2 the notice comes after 0.4 + 3 + 1 = 4.4 seconds.
    /// </summary>
    private IEnumerator PresentCo(float wait, bool isEquip)
    {
        yield return Wait.Seconds(0.4f);
        HideGui(true);
        Spawn(isEquip ? EffectType.Equip : EffectType.UnEquip);
        if (wait > 0)
            yield return Wait.Seconds(wait * NSession.TimeScale);
        HideGui(false);
        // Redrawn only after the effect's wait: following a cancel this switches off the slot's
        // node, which is the parent of the effect.
        UpdateGui();
        yield return Wait.Seconds(0.5f * NSession.TimeScale);
        var notice = NUtil.Localize(isEquip ? "Label_DevilContractSuccess" : "Label_DevilContractCancleSuccess");
        // An empty text opens no notice.
        if (notice.Length > 0)
            NNotice.OpenNotice(notice);
        yield return SetEquipmentEffect();
    }

    /// <summary>
    /// Spawns the loop effect the first time a crystal is worn and later only toggles it. It does
    /// its work in one step; being a routine lets PresentCo yield to it.
    /// </summary>
    private IEnumerator SetEquipmentEffect()
    {
        if (WornCrystal is not null && m_LoopEffectInstance is null)
            m_LoopEffectInstance = Spawn(EffectType.Loop);
        m_LoopEffectInstance?.Active = WornCrystal is not null;
        yield break;
    }

    /// <summary>
    /// Gives null when the path is absent or empty, or when the asset does not load. Callers accept
    /// that: the presentation goes on without an effect, and the loop is tried again next time.
    /// </summary>
    private Node? Spawn(EffectType effect)
    {
        if (m_EffectPaths.ElementAtOrDefault((int)effect) is not { Length: > 0 } key)
            return null;
        if (IAssetSource.Current.LoadAsset<Template>(key) is not { } template)
            return null;
        // The effect hangs under the worn crystal's slot, and its local transform is reset so that
        // it sits at the slot's origin, unturned and at full scale.
        var node = NGuiBase.AddChild(m_EquipItemInfo.Node, template);
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        return node;
    }
}
