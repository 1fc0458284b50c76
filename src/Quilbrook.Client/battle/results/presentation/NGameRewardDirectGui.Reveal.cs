/*
 * Shows a single reward of each kind and leaves the waiting to Present, which runs one Reveal
 * routine per reward before it asks for a tap. Gold, items and rubies share OpenChest: it spawns
 * the chest, hides the panel, runs the matching Build routine and then starts the timeline and the
 * fade. Heroes take a path of their own through RevealHero and BuildPlayer, which puts a figure on
 * show instead of filling a slot. The chests and the hero's card effect share m_SpawnEffObj, so
 * spawning one removes the one before it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// Showing one reward: its chest or card, its slot or figure, and its caption.
public partial class NGameRewardDirectGui
{
    public string m_CameraLayer = "GuiPlayer";
    public Node? m_Camera;

    public Node? m_GoldEffSpawn;
    public NUpdateItemInfo? m_UpdateGoldInfo;
    public NUINumberCounter? m_TxGoldCount;
    public Widget? m_GoldPanel;
    public TweenAlpha? m_TwAlphaGold;
    public Timeline? m_CutsceneGold;

    public Node? m_ItemEffSpawn;
    public NUpdateItemInfo? m_UpdateItemInfo;
    public Label? m_TxItemCount;
    public Widget? m_ItemPanel;
    public TweenAlpha? m_TwAlphaItem;
    public Timeline? m_CutsceneItem;

    public Node? m_RubyEffSpawn;
    public NUpdateItemInfo? m_UpdateRubyInfo;
    public NUINumberCounter? m_TxRubyCount;
    public Widget? m_RubyPanel;
    public TweenAlpha? m_TwAlphaRuby;
    public Timeline? m_CutsceneRuby;

    public Node? m_PlayerEffSpawn;
    public NPlayer? m_RewardPlayer;
    public NUpdateCardInstInfo? m_RewardCardInfo;
    public Timeline? m_CutscenePlayer;

    private Node? m_SpawnEffObj;
    private Node? m_CardSpwanEffect;

    public virtual IEnumerator BuildGold(NetRewardData reward) => BuildCurrency(reward, m_UpdateGoldInfo, m_TxGoldCount);

    public virtual IEnumerator BuildRuby(NetRewardData reward) => BuildCurrency(reward, m_UpdateRubyInfo, m_TxRubyCount);

    /// <summary>
    /// Must run after SpawnEffect, as it looks for its slot inside the chest just spawned.
    /// OpenChest keeps to that: calling an iterator only creates it, and the body starts when
    /// OpenChest yields it. An unknown item ends the routine early, with caption and slot left as
    /// they were.
    /// </summary>
    public virtual IEnumerator BuildItem(NetRewardData reward)
    {
        if (NDataManager.sm_Instance?.FindItemData(reward.RewardIndex) is not { } row)
            yield break;
        // A chest that brings its own slot replaces the slot and count label held so far;
        // otherwise those stay in use. An item without a grade writes its count into the grade
        // label, if the slot has one.
        if (m_SpawnEffObj.Live?.GetInChildren<NUpdateItemInfo>() is { } slot)
            (m_UpdateItemInfo, m_TxItemCount) = (
                slot,
                row.GetItemGrade() == NItemGradeName.None ? slot.TxGrad ?? slot.TxCount : slot.TxCount
            );
        m_UpdateItemInfo?.Item_Data = row;
        // Compares enum values, so every type numbered from Weapon to Necklace counts as gear and
        // gets its grade put before its name. A new type placed between the two would be treated
        // as gear too.
        var isGear = row.m_ItemType is >= NItemType.Weapon and <= NItemType.Necklace;
        SetCaption(isGear ? $"{row.GetItemGradeNS()} {row.GetItemNameNS()}" : row.GetItemNameNS(), row.GetItemGradeColor());
        // A permanent item shows no count; a count of 3 on another item reads "x3".
        m_TxItemCount?.Text = row.m_ItemUseType == NItemUseType.Permanent ? "" : $"x{reward.RewardCount}";
        yield return null;
    }

    /// <summary>
    /// Caption and rank are set before the model is loaded, so a hero whose model is missing still
    /// gets its name and grade, but its card info and figure are not updated. A null reward or an
    /// unknown card changes nothing at all.
    /// </summary>
    public virtual IEnumerator BuildPlayer(NetRewardData? reward)
    {
        if (reward is null || NDataManager.sm_Instance?.FindCardData(reward.RewardIndex) is not { } row)
            yield break;
        SetCaption(row.GetCardNameNS(), row.GetCardGradeColor());
        ShowRank(row.m_InitGrade);
        if (IAssetSource.Current.LoadAsset<Template>(row.GetModelPath(isGame: false, isSuccessor: false), false) is not { } model)
        {
            Log.Warning("BuildPlayer model null");
            yield break;
        }
        m_PlayerRenderObj?.Active = true;
        m_RewardCardInfo?.Card_Data = row;
        if (m_RewardPlayer is { } unit)
        {
            unit.PutOnShow(row, model);
            (unit.m_Ability.Hp, unit.m_Ability.Mana) = (unit.m_Ability.GetTotalLifeMax(), unit.m_Ability.GetTotalManaMax());
            unit.SetRimColor(Color.Black, includeA: false);
            unit.Greet();
        }
        yield return null;
    }

    /// <summary>
    /// A null effect leaves the previous one standing, unlike in SetCardEffect, where null clears
    /// it. The camera's layer is set on the spawn point rather than on the effect, so this has to
    /// follow AddChild.
    /// </summary>
    public void SpawnEffect(Node? spawnPoint, Template? effect)
    {
        if (effect is null)
            return;
        m_SpawnEffObj.Live?.Destroy();
        m_SpawnEffObj = AddChild(spawnPoint, effect);
        if (spawnPoint is not null)
            NUtil.SetLayer(spawnPoint, Layers.Named(m_CameraLayer));
    }

    /// <summary>
    /// Replaces the effect on the hero's render object, or only removes it when given null. The new
    /// effect takes the layer of the figure's node, and keeps its own when there is no figure.
    /// </summary>
    public void SetCardEffect(Template? effect)
    {
        m_CardSpwanEffect.Live?.Destroy();
        m_CardSpwanEffect = effect is null ? null : AddChild(m_PlayerRenderObj, effect);
        if (m_CardSpwanEffect is not null && m_RewardPlayer is { } unit)
            NUtil.SetLayer(m_CardSpwanEffect, unit.Node.Layer);
    }

    /// <summary>
    /// One timeline serves all rewards of its kind, so it is stopped first in case the last
    /// reward's run has not ended.
    /// </summary>
    private static void Replay(Timeline? show)
    {
        show?.Stop();
        show?.Play();
    }

    private void SetCaption(string text, Color color)
    {
        SetCaptionString(text);
        m_TxCaption?.Color = color;
    }

    /// <summary>
    /// Shared by gold and rubies, whose slot and counter come in as arguments. Without a matching
    /// item row it ends before touching them, and the caption and rank of the previous reward
    /// remain.
    /// </summary>
    private IEnumerator BuildCurrency(NetRewardData reward, NUpdateItemInfo? slot, NUINumberCounter? counter)
    {
        if (NDataManager.sm_Instance?.FindItemData(reward.RewardIndex) is not { } row)
            yield break;
        slot?.Item_Data = row;
        SetCaption(row.GetItemNameNS(), row.GetItemGradeColor());
        if (row.m_ItemUseType == NItemUseType.Permanent)
            counter?.SetText("");
        else
            counter?.Number = (int)reward.RewardCount;
        ShowRank(row.m_ItemGrade);
        yield return null;
    }

    private IEnumerator RevealGold(NetRewardData reward)
    {
        yield return OpenChest(
            NConstants.InGame_RewardGold_Path,
            m_GoldEffSpawn,
            BuildGold(reward),
            m_GoldPanel,
            m_TwAlphaGold,
            m_CutsceneGold
        );
        // Has to come after the chest, because BuildGold writes the item's name into the same
        // caption. The amount is the battle's whole drop gold, not this reward's own count; the
        // colour set by the build stays.
        SetCaptionString(NUtil.Localize("Format_GoldAdd", NUtil.Grouped(DropGold)));
    }

    private IEnumerator RevealItem(NetRewardData reward) =>
        OpenChest(NConstants.InGame_RewardItem_Path, m_ItemEffSpawn, BuildItem(reward), m_ItemPanel, m_TwAlphaItem, m_CutsceneItem);

    private IEnumerator RevealRuby(NetRewardData reward) =>
        OpenChest(NConstants.InGame_RewardRuby_Path, m_RubyEffSpawn, BuildRuby(reward), m_RubyPanel, m_TwAlphaRuby, m_CutsceneRuby);

    private IEnumerator RevealHero(NetRewardData reward)
    {
        SpawnEffect(m_PlayerEffSpawn, IAssetSource.Current.LoadAsset<Template>(NConstants.InGame_RewardCardPath));
        yield return BuildPlayer(reward);
        Replay(m_CutscenePlayer);
    }

    /// <summary>
    /// The panel is made transparent and its fade switched off before the build, so that the
    /// previous reward's panel is not seen while the new values are filled in. Timeline and fade
    /// start only once the build has finished.
    /// </summary>
    private IEnumerator OpenChest(string chestKey, Node? spawnPoint, IEnumerator build, Widget? panel, Tween? fade, Timeline? show)
    {
        SpawnEffect(spawnPoint, IAssetSource.Current.LoadAsset<Template>(chestKey));
        panel?.Alpha = 0;
        fade?.Enabled = false;
        yield return build;
        Replay(show);
        fade?.Restart();
    }
}
