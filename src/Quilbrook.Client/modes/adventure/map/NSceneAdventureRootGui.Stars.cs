/*
 * Holds the slot widgets of the chapter that was built last and works out from them the star
 * total, beside the reward steps and the epic gauge, which come from NAdventureInven for the page
 * in MapPage.Saved. BuildChapter empties the widget list, fills it through AddSlotWidgets and then
 * calls UpdateTotals; the order matters, since UpdateClearStar counts whatever the list holds.
 * Taking a reward sends a request through NSession, and a step that cannot be taken shows the
 * refusal that came with its state.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using static Quilbrook.Modes.NAdventureInven;

namespace Quilbrook.Modes;

// The widgets over the slots, the stars that they add up to, the star rewards and the epic gauge.
public partial class NSceneAdventureRootGui
{
    private const int EpicGaugeHelpPage = 1;

    public required Label m_TotalClearStar;
    public required ProgressBar m_TotalClearStarGauge;

    /// <summary>One for each reward step.</summary>
    public Label[] m_NeedStarCounts = [];
    public List<NUpdateItemInfo> m_RewardItemList = [];

    /// <summary>The looks of each step, by <see cref="RewardState"/>.</summary>
    public Node[] m_RewardStateIcon01 = [];
    public Node[] m_RewardStateIcon02 = [];
    public Node[] m_RewardStateIcon03 = [];
    public Node[] m_RewardStateIcon04 = [];
    public Node[] m_RewardStateIcon05 = [];
    public required ProgressBar m_EpicSpawnGauge;
    public required Label m_EpicSpawnPer;

    /// <summary>The last slot's widget, and then those of the regular slots.</summary>
    private readonly List<NAdventureSlotSelectGui> m_SlotSelectGuiList = [];

    public NAdventureSlotSelectGui? FindSlotSelectGui(int slotId) => m_SlotSelectGuiList.Find(widget => widget.Slot == slotId);

    public NAdventureCrystalSelectGui? FindCrystalSlotSelectGui() =>
        m_SlotSelectGuiList.OfType<NAdventureCrystalSelectGui>().FirstOrDefault();

    public void ClearSlotSelectGuiList()
    {
        m_SlotSelectGuiList.ForEach(widget => widget.Live?.DestroySelf());
        m_SlotSelectGuiList.Clear();
    }

    public void UpdateClearStar()
    {
        // On Epic the last slot is the crystal dungeon, which gives no stars.
        var page = MapPage.Saved;
        // Relies on AddSlotWidgets putting the last slot's widget first. With 11 widgets, Epic
        // rates 10 and the other difficulties rate 11.
        var rated = m_SlotSelectGuiList.Skip(page.IsEpic ? 1 : 0).ToList();
        var possible = rated.Count * NConstantsCS.AdventureDefine.MAX_CLEAR_STAR;
        // The cap keeps the gauge from passing 1 even if the user's data holds more stars than the
        // slots can give.
        var earned = Math.Min(rated.Sum(widget => User?.GetStageClearStar(widget.StageIndex) ?? 0), possible);
        m_TotalClearStar.Text = $"x {earned}/{possible}";
        // An empty list gives 0 possible stars, and the gauge then shows 0 instead of dividing by
        // zero.
        m_TotalClearStarGauge.Value = possible > 0 ? (float)earned / possible : 0;

        foreach (var (position, label) in m_NeedStarCounts.Index())
            label.Text = $"{NAdventureInven.sm_Instance?.GetNeedStarCount(page.Chapter, page.Difficulty, position) ?? 0}";
        Node[][] looks = [m_RewardStateIcon01, m_RewardStateIcon02, m_RewardStateIcon03, m_RewardStateIcon04, m_RewardStateIcon05];
        // The state's number is the index of the icon to show, so each array must follow the order
        // of RewardState. Positions count from 0 and steps from 1.
        foreach (var (position, icons) in looks.Index())
            NUtil.ShowOnly(icons, (int)StateOf(position + 1, out _));
    }

    public void UpdateEpicSpawn() =>
        Percent.Show(
            NAdventureInven.sm_Instance?.GetEpicSpawnCharge(MapPage.Saved.Chapter, MapPage.Saved.Difficulty) ?? 0,
            m_EpicSpawnPer,
            m_EpicSpawnGauge
        );

    /// <summary>Previews the rewards that can be taken.</summary>
    public void UpdateRewardItem()
    {
        foreach (var (position, slot) in m_RewardItemList.Index())
        {
            // Null hides the slot, which is how a step that cannot be taken yet, or no longer,
            // drops out of the preview.
            var item = FindRewardItem(position + 1);
            slot.Node.Active = item is not null;
            if (item is not null)
                slot.Item_Inst = item;
        }
    }

    /// <param name="index">The step, from 1.</param>
    public void OnClick_TakeClearStarReward(int index)
    {
        var page = MapPage.Saved;
        // Looked up before the state is judged, because both the request and the refusal's preview
        // need the item.
        NDataManager.GetRewardRepresentative(RewardOf(index), out _, out var item, out var count);
        switch (StateOf(index, out var refusal))
        {
            case RewardState.PossibleTake:
                NSession.Request(session => session.Process_AdventureStarReward(page.Chapter, page.Difficulty, index, item));
                break;
            // A refused step with no item to show falls through to the plain message below.
            case RewardState.ImpossibleTake when item is not null:
                NOkMessageBoxV3.OpenMessageBox(NUtil.Localize("Label_Common_Notify"), refusal, StageRewards.Sample(item, count));
                break;
            default:
                NOkMessageBox.Show(refusal);
                break;
        }
    }

    public void OnClick_EpicSpawnGauge()
    {
        if (!NHelpInven.OpenWebHelp(EpicGaugeHelpPage))
            NOkMessageBox.Notify("Message_Adventure_StarReward_Notice01");
    }

    private static RewardState StateOf(int step, out string refusal)
    {
        // Set first because the call, and with it the out argument, is skipped when there is no
        // inventory; the state is then the enum's default.
        refusal = "";
        return NAdventureInven.sm_Instance?.GetRewardState(MapPage.Saved.Chapter, MapPage.Saved.Difficulty, step, out refusal) ?? default;
    }

    /// <summary>
    /// Null when the tables, the chapter's row or the step's entry is missing. A step below 1 also
    /// gives null, as ElementAtOrDefault accepts a negative index.
    /// </summary>
    private static NRewardData? RewardOf(int step) =>
        NDataManager.sm_Instance is { } tables
        && tables.FindChapterData(MapPage.Saved.Chapter)?.StarRewards(MapPage.Saved.Difficulty).ElementAtOrDefault(step - 1) is { } entry
            ? tables.FindRewardData(entry.reward_id)
            : null;

    /// <summary>The first item of a step that can be taken, or its first currency when a stage would show it or it is light keys.</summary>
    private static NItemInstance? FindRewardItem(int step)
    {
        // Only the first reward of the step is considered; a step with an empty reward list gives
        // null.
        if (StateOf(step, out _) != RewardState.PossibleTake || RewardOf(step)?.m_Rewards is not [var first, ..])
            return null;
        var row =
            first.Reposit == NRewardReposit.ItemInven
                ? first.GetItems()?.FirstOrDefault()
                : StageRewards.CurrencyItem(first.Reposit, withKeys: true);
        return StageRewards.Sample(row, first.GetCount(NRewardData.NRewardBase.CountType.Min));
    }

    private void UpdateTotals()
    {
        UpdateClearStar();
        UpdateEpicSpawn();
        UpdateRewardItem();
    }

    private void AddSlotWidgets(NAdvWorldMap map)
    {
        // The last slot goes in first, because UpdateClearStar leaves out the first widget on
        // Epic.
        Add(m_CrystalSelectGuiPrefab, map.m_StageCrystalSlot);
        Array.ForEach(map.m_StageSlotList, slot => Add(m_SlotSelectGuiPrefab, slot));

        void Add(Template template, MapSlot slot)
        {
            if (NGuiMaker.AddChild(template)?.Get<NAdventureSlotSelectGui>() is not { } widget)
                return;
            // The widget is tied to a node of the map, so BuildChapter clears the widgets before
            // it destroys the old map.
            widget.m_AttachObj = slot.Node;
            widget.SetSlotName(slot.ChapterIndex, slot.StageSlot, slot.StageIndex);
            m_SlotSelectGuiList.Add(widget);
        }
    }
}
