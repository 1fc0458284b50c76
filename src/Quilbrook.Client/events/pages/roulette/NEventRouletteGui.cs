using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// The wheel of fortune's page. The client fills the wheel's fields at random in the proportions of the current level; the
/// server decides each spin, and the wheel then turns twice round and on to a field that matches the result. The reward of
/// the level reached is claimed by post.
/// </summary>
public partial class NEventRouletteGui : NEventPage
{
    public const int MinSections = 13;
    private const int Promoted = 1;
    private const int Nothing = 2;
    private const int OtherElement = 3;

    public required Label m_TxEventTime;
    public Sprite[] m_SpSectionList = [];
    public required TweenRotation m_TwRot;
    public required Sprite m_SpPromoteElement;
    public Toggle[] m_TgLevelList = [];
    public required Label m_TxRoulette;
    public SoundClip? m_RouletteSound;
    public bool m_InitRoulette;
    public bool m_FirstRoulette;
    public List<NAttribute> m_SectionList = [];
    public NAttribute m_SelectAtt;
    public int m_MaxLevel = 4;
    public bool m_IsRewardState;

    public bool IsRewardState => m_IsRewardState;

    private static NetEventInfo? Record => NEventInven.sm_Instance?.GetEnableEvent(NEventType.RouletteGame);

    protected override void OnStart() => UpdateGui();

    /// <summary>The promotion and other-element percentages of a level's wheel; none above level 3.</summary>
    public static (int Promote, int Other) Odds(NetEventInfo info, int level) =>
        level switch
        {
            0 or 1 => (info.Data3, info.Data4),
            2 => (info.Data5, info.Data7),
            3 => (info.Data8, info.Data10),
            _ => (0, 0),
        };

    /// <summary>How many of the wheel's fields promote and how many hold another element, to the nearest, halves to even.</summary>
    public static (int Promote, int Other) FieldCounts(int promote, int other, int fields) =>
        ((int)Math.Round(promote / 100.0 * fields), (int)Math.Round(Math.Min(100 - promote, other) / 100.0 * fields));

    /// <summary>Lays the wheel out for a level and shows the levels' rewards, the reached one on.</summary>
    public void SetRouletteTable(int rewardLevel)
    {
        if (m_SpSectionList.Length < MinSections || Record is not { } info)
            return;
        var (promoteCount, otherCount) = FieldCounts(
            Odds(info, rewardLevel).Promote,
            Odds(info, rewardLevel).Other,
            m_SpSectionList.Length
        );
        ShowLevelRewards(info);
        ShowLevel(rewardLevel);
        m_SectionList = [.. Enumerable.Repeat(NAttribute.None, m_SpSectionList.Length)];
        m_SelectAtt = (NAttribute)Rng.Range(1, 7);
        m_SpPromoteElement.SpriteName = $"elemental_{m_SelectAtt.ToString()}";
        var free = Enumerable.Range(0, m_SpSectionList.Length).ToList();
        Place(free, promoteCount, () => m_SelectAtt);
        Place(free, otherCount, () => GetAttributeRand(m_SelectAtt));
        for (var i = 0; i < m_SpSectionList.Length; i++)
            m_SpSectionList[i].SpriteName = m_SectionList[i] == NAttribute.None ? "voidRune" : $"elemental_{m_SectionList[i].ToString()}";
    }

    /// <summary>Puts so many fields at random places among those still free; what does not fit is left out.</summary>
    private void Place(List<int> free, int count, Func<NAttribute> attribute)
    {
        for (var n = 0; n < count && free.Count > 0; n++)
        {
            var at = free.Count == 1 ? 0 : Rng.Range(0, free.Count);
            m_SectionList[free[at]] = attribute();
            free.RemoveAt(at);
        }
    }

    /// <summary>The rewards of levels 1 to 4 from Data11 to Data14, one toggle each; a missing reward leaves no gap.</summary>
    private void ShowLevelRewards(NetEventInfo info)
    {
        var shown = 0;
        foreach (var id in Enumerable.Range(11, 4).Select(info.Data))
        {
            if (shown >= m_TgLevelList.Length)
                break;
            if (id <= 0 || NDataManager.sm_Instance?.FindRewardData(id) is not { } reward)
                continue;
            var level = m_TgLevelList[shown++].Node;
            NEventInven.UpdateReward(level.GetInChildren<NUpdateCardInstInfo>(), level.GetInChildren<NUpdateItemInfo>(), reward);
        }
        m_MaxLevel = shown;
    }

    private void ShowLevel(int level)
    {
        foreach (var toggle in m_TgLevelList)
            toggle.Value = false;
        if (level >= 1 && level <= m_TgLevelList.Length)
            m_TgLevelList[level - 1].Value = true;
    }

    /// <summary>An element of 1 to 6 other than the one given.</summary>
    public static NAttribute GetAttributeRand(NAttribute exceptAtt)
    {
        var others = Enumerable.Range(1, 6).Select(n => (NAttribute)n).Where(attribute => attribute != exceptAtt).ToList();
        return others[Rng.Range(0, others.Count)];
    }

    public override void UpdateGui()
    {
        if ((m_EventInfo = Record) is not { } info)
            return;
        m_TxEventTime.Text = EventPeriod.Dates(info);
        m_TxRoulette.Text = NUtil.Localize("Tag_Event_Roulette", info.UserData1);
        if (m_IsRewardState)
        {
            SetRouletteTable(info.UserData2);
            if (!m_InitRoulette)
            {
                m_InitRoulette = true;
                SetRouletteTable(info.UserData2);
            }
            return;
        }
        if (!m_InitRoulette)
        {
            m_InitRoulette = true;
            SetRouletteTable(info.UserData2);
            return;
        }
        if (info.UserData3 >= 1)
            TurnTo(info.UserData3);
    }

    /// <summary>Turns the wheel twice round and on to the first field that matches the spin's result.</summary>
    private void TurnTo(int result)
    {
        m_TwRot.From = Vector3.Zero;
        m_TwRot.Node.LocalRotation = Quaternion.Identity;
        var field = m_SectionList.FindIndex(attribute => Matches(attribute, result));
        m_TwRot.To = new Vector3(0, 0, Math.Max(field, 0) * 360f / m_SectionList.Count + 720);
        m_TwRot.Restart();
        NAudioManager.sm_Instance?.Play(m_RouletteSound, Vector3.Zero, "RouletteSound");
    }

    private bool Matches(NAttribute field, int result) =>
        result switch
        {
            Promoted => field == m_SelectAtt,
            Nothing => field == NAttribute.None,
            OtherElement => field != NAttribute.None && field != m_SelectAtt,
            _ => false,
        };

    public void OnClick_Roulette()
    {
        m_IsRewardState = false;
        if (m_TwRot.Enabled || Record is not { } info)
            return;
        if (info.UserData1 < 1)
            NOkMessageBox.Notify("Tag_Event_Roulette_No_Ticket");
        else if (info.UserData2 >= m_MaxLevel)
            NOkMessageBox.Notify("Tag_Event_Roulette_Max");
        else
        {
            if (m_FirstRoulette)
                SetRouletteTable(info.UserData2);
            m_FirstRoulette = true;
            NSession.Request(session => session.Process_EventRoulette(this));
        }
    }

    /// <summary>The wheel has stopped: the result is told, and the level reached is lit.</summary>
    public void OnNotify_Roulette()
    {
        if (Record is { } info)
        {
            if (info.UserData3 == Nothing)
                NNotice.Show("Tag_Event_Roulette_Nothing");
            else if (info.UserData3 == Promoted)
                NRewardNotice.OpenNotice(NUtil.Localize("Tag_Event_Roulette_Promote"));
            ShowLevel(info.UserData2);
        }
    }

    public void OnClick_GetReward()
    {
        if (Record is not { } info)
            return;
        if (info.UserData2 != 0)
            NMessageBoxYesNo.Ask(NUtil.Localize("Tag_Event_Init_Roulette"), GetReward);
        else
            NOkMessageBox.Notify("Tag_Event_Need_Roulette");
    }

    public void GetReward()
    {
        if (Record is not { } info)
            return;
        m_IsRewardState = true;
        NSession.Request(session => session.Process_GameEventClear(NEventType.RouletteGame, (int)info.eventNum, info.UserData4, null));
    }
}
