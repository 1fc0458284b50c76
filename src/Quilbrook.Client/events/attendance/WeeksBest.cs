using GameLoad;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Shop;

namespace Quilbrook.Events;

/// <summary>
/// How the check-in boards pick and show a week's best reward: a hero as a figure that fades in beside the board, an item in
/// its slot. The figure stands aside while a package's offer covers the lobby, and fades out as the board closes.
/// </summary>
internal static class WeeksBest
{
    /// <summary>Seconds in which the figure fades in, and out on closing.</summary>
    private const float FigureFade = 0.5f;

    /// <summary>
    /// Draws the row of one of the items or heroes that a reward with odds lists (a box given as such lists only itself, a
    /// draw each of its outcomes once); of several, the last is never drawn. 0 for a reward without odds or with none.
    /// </summary>
    public static int Draw(NRewardData.NRewardBase? entry)
    {
        int?[] candidates = entry?.GetChanceTable()?.m_RewardReposit switch
        {
            NRewardReposit.ItemInven => [.. (entry.GetItems() ?? []).Select(item => item?.m_ItemIndex)],
            NRewardReposit.CardInven => [.. (entry.GetCards() ?? []).Select(hero => (int?)hero.m_CardIndex)],
            _ => [],
        };
        if (candidates.Length == 0)
            return 0;
        var pick = candidates.Length == 1 ? 0 : Rng.Range(0, candidates.Length - 1);
        return Math.Max(candidates[pick] ?? 0, 0);
    }

    /// <summary>The hero or item of a drawn row; for a reward without odds, its first hero, else its first item.</summary>
    public static (NCardData? Hero, NItemData? Item) Find(NRewardData.NRewardBase entry, int drawn) =>
        entry.GetChanceTable()?.m_RewardReposit switch
        {
            null => entry.GetCards()?.FirstOrDefault() is { } hero ? (hero, null) : (null, entry.GetItems()?.FirstOrDefault()),
            NRewardReposit.ItemInven => (null, NDataManager.sm_Instance?.FindItemData(drawn)),
            NRewardReposit.CardInven => (NDataManager.sm_Instance?.FindCardData(drawn), null),
            _ => (null, null),
        };

    /// <summary>Or the figure would be fetched onto the ground before it has a hero.</summary>
    public static void Moor(NPlayer? holder) => holder?.m_Ai.m_Navi.Enabled = false;

    /// <summary>
    /// Shows the hero as a figure, else the item in its slot, else neither, when the frame that holds both closes up so that
    /// the reward's words take the box.
    /// </summary>
    public static IEnumerator Show(NUpdateItemInfo slot, NPlayer? holder, NCardData? hero, NItemData? item, Node? frame = null)
    {
        frame?.Active = hero is not null || item is not null;
        if (hero is null && item is not null)
            (slot.Item_Data, slot.Node.Active) = (item, true);
        else
        {
            slot.ClearItemInfo();
            slot.Node.Active = false;
        }
        if (holder is null)
            yield break;
        holder.ClearModel();
        holder.Node.Active = hero is not null;
        if (hero is not null)
            yield return ShowFigure(holder, hero);
    }

    /// <summary>Builds the hero's figure on the holder, with a dark rim, fading in as it stands at ease.</summary>
    private static IEnumerator ShowFigure(NPlayer holder, NCardData hero)
    {
        var model = AssetLoader.LoadAsset<Template>(hero.GetModelPath(false, false), cachingType: CachingType.Mortality_LoadStep);
        yield return null;
        if (model is null)
            yield break;
        holder.PutOnShow(hero, model);
        holder.SetRimColor(Color.Black, false);
        holder.SetFadeModel(false, FigureFade);
        holder.StandAtEase();
    }

    /// <summary>Each frame: the figure is shown while it has a hero and no package's offer is open.</summary>
    public static void StandAsideWhenCovered(NPlayer? holder)
    {
        if (holder is not null)
            holder.Node.Active = holder.ExistModel() && NPackageDlg.sm_Instance is null;
    }

    public static void FadeOut(NPlayer? holder) => holder?.SetFadeModel(true, FigureFade);
}
