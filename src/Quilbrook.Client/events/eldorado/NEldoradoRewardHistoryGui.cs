/*
 * Keeps two scrolling lists for the joined room. SetFakeData has to fill m_RewardInfos before
 * OnFrame can bring any made-up line; from then on Update_FakeHistory counts the time and hands
 * records to Add_FakeReward, which redraws its grid from m_FakeDummy. The player's own list has no
 * such buffer: Update_MyHistory rebuilds it from the store's packages, and Add_MyHistory appends
 * straight to the grid. ClearHistory empties both lists but leaves m_RewardInfos and the timer as
 * they are.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// The joined room's history: the player's own bought packages, and a running list of what the room's other players win.
/// The realm does not tell what others win, so those lines are made up here from the room's reward table.
/// </summary>
public partial class NEldoradoRewardHistoryGui : Component
{
    public const float FAKE_MIN = 0.1f;
    private const int MaxOthers = 1000;

    public int m_HistoryViewMaxCnt = 10;
    public required Grid m_UIGrid;
    public required ScrollView m_UIScrollView;
    public required Template m_Prefab;
    public Template? m_GetEffect;
    public int m_FakeHistoryViewMaxCnt = 20;
    public Vector2 m_FakeRandSection = new(1, 1);
    public float m_FakePerSecondMin = 0.1f;
    public required Grid m_FakeUIGrid;
    public required ScrollView m_FakeUIScrollView;
    public required Template m_FakePrefab;
    public int m_FakeCount;
    public float m_FakeAcc;
    public float m_FakeTimeNext;
    public List<NRewardData.RewardInfo>? m_RewardInfos;
    public readonly List<NetRewardData> m_FakeDummy = [];

    protected override void OnStart()
    {
        // Raises the limits to FAKE_MIN and keeps Y from falling below X: a section of (0, 0)
        // becomes (0.1, 0.1), and (3, 2) becomes (3, 3).
        m_FakePerSecondMin = Math.Max(m_FakePerSecondMin, FAKE_MIN);
        var x = Math.Max(m_FakeRandSection.X, FAKE_MIN);
        m_FakeRandSection = new(x, Math.Max(m_FakeRandSection.Y, x));
    }

    protected override void OnFrame()
    {
        // The player is one of the room's users, so a room of one gives zero others and no lines.
        if (NEventInven.sm_Instance?.CurrentRoom is { IsEffectiveRoom: true, RewardID: > 0 } room)
            Update_FakeHistory(Maths.Clamp(room.UserCount - 1, 0, MaxOthers));
    }

    /// <summary>A line every so often, the sooner the more players there are with the player.</summary>
    public void Update_FakeHistory(int users)
    {
        if (m_RewardInfos is not { Count: > 0 } infos || users == 0)
            return;
        // Zero means that no wait has been drawn yet. The section is scaled by its middle over the
        // number of others: for (2, 6) the middle is 4, so 8 others give a factor of 0.5 and a
        // wait between 1 and 3, while a single other gives 8 to 24.
        if (m_FakeTimeNext <= 0)
        {
            var (x, y) = (m_FakeRandSection.X, m_FakeRandSection.Y);
            var middle = x + y > 0 ? (x + y) / 2 : 0;
            var factor = middle > 0 ? middle / users : 1;
            // Despite its name, m_FakePerSecondMin is the shortest wait: with a section of (1, 1)
            // and 1000 others the draw is 0.001, which becomes 0.1 by default.
            m_FakeTimeNext = Math.Max(Rng.Range(x * factor, y * factor), m_FakePerSecondMin);
        }
        // The frame whose time completes the wait still returns here; the line comes on the next
        // call.
        if (m_FakeAcc < m_FakeTimeNext)
        {
            m_FakeAcc += Clock.Delta;
            return;
        }
        (m_FakeAcc, m_FakeTimeNext) = (0, 0);
        // The timer is already reset, so a pick that finds no entry costs a whole new wait instead
        // of a retry on the next frame.
        if (infos.ElementAtOrDefault(Rng.Range(0, infos.Count - 1)) is not { } entry)
            return;
        Add_FakeReward(
            new NetRewardData
            {
                RewardIndex = (uint)entry.index,
                RewardReposit = entry.reposit,
                RewardCount = (uint)Rng.Range(entry.min, entry.max),
            }
        );
    }

    /// <summary>The items that the room's chance tables hold, besides its best item. The list grows on each visit.</summary>
    public void SetFakeData()
    {
        if (NEventInven.sm_Instance?.CurrentRoom is not { RewardID: > 0 } room || NDataManager.sm_Instance is not { } data)
            return;
        if (data.FindRewardData(room.RewardID) is not { m_Rewards: [_, ..] entries })
            return;
        m_RewardInfos ??= [];
        foreach (var entry in entries)
            m_RewardInfos.AddRange(entry.GetItemsRewardInfo()?.Where(item => item.index != room.BestRewardID) ?? []);
    }

    public void Add_FakeReward(NetRewardData record)
    {
        // A limit of zero or less turns the trimming off. Otherwise the oldest record goes before
        // the new one is added: with a limit of 20, the 21st pushes out the first.
        if (m_FakeHistoryViewMaxCnt > 0 && m_FakeDummy.Count >= m_FakeHistoryViewMaxCnt)
            m_FakeDummy.RemoveAt(0);
        m_FakeDummy.Add(record);
        // The grid is redrawn as a whole, oldest record first, so its order follows m_FakeDummy.
        NGuiBase.UnActiveChild(m_FakeUIGrid);
        foreach (var line in m_FakeDummy)
        {
            if (NDataManager.sm_Instance?.FindItemData((int)line.RewardIndex) is not { } item)
                return;
            NGuiBase.TakeChild<NUpdateItemInfo>(m_FakeUIGrid.Node, m_FakePrefab).Item_Inst = new NItemInstance(item)
            {
                m_ItemCount = (int)line.RewardCount,
            };
        }
        m_FakeUIGrid.Reposition();
        m_FakeUIScrollView.ResetPosition();
    }

    /// <summary>
    /// Each record is trimmed and redrawn on its own, so the grid is rebuilt once for each of them.
    /// </summary>
    public void Add_FakeReward(IEnumerable<NetRewardData> records)
    {
        foreach (var record in records)
            Add_FakeReward(record);
    }

    /// <summary>The last of the player's packages bought in the room.</summary>
    public void Update_MyHistory()
    {
        if (NEventInven.sm_Instance?.RoomBuyPackages is not { } packages)
            return;
        NGuiBase.UnActiveChild(m_UIGrid);
        // TakeLast keeps the order of purchase: of 25 packages with a limit of 10, the 16th to the
        // 25th are shown. The layout waits until all of them are in.
        foreach (var package in packages.TakeLast(m_HistoryViewMaxCnt))
            Add_MyHistory(package, showEffect: false, needReposition: false);
        Reposition();
    }

    public void Add_MyHistory(NetRewardData package, bool showEffect, bool needReposition)
    {
        // Deactivated slots do not count towards the limit, so the first active one, the oldest
        // line, is the one that makes room.
        if (m_UIGrid.Node.Children.Count(child => child.Active) >= m_HistoryViewMaxCnt)
            m_UIGrid.Node.Children.First(child => child.Active).DestroyNow();
        if (NDataManager.sm_Instance?.FindItemData((int)package.RewardIndex) is not { } item)
            return;
        var slot = NGuiBase.TakeChild<NUpdateItemInfo>(m_UIGrid.Node, m_Prefab);
        slot.Item_Inst = new NItemInstance(item) { m_ItemCount = (int)package.RewardCount };
        if (showEffect && m_GetEffect is not null)
            NGuiBase.AddChild(slot.Node, m_GetEffect);
        // Callers that add several packages pass false and lay the grid out once at the end.
        if (needReposition)
            Reposition();
    }

    public void Add_MyHistory(IEnumerable<NetRewardData> packages)
    {
        foreach (var package in packages)
            Add_MyHistory(package, showEffect: true, needReposition: false);
        Reposition();
    }

    public void ClearHistory()
    {
        NGuiBase.UnActiveChild(m_UIGrid);
        NGuiBase.UnActiveChild(m_FakeUIGrid);
        m_FakeDummy.Clear();
    }

    private void Reposition()
    {
        m_UIGrid.Reposition();
        m_UIScrollView.ResetPosition();
    }
}
