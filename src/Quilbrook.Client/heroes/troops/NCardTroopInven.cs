using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The account's heroes and decks, and the lists that the hero screens share.</summary>
public partial class NCardTroopInven : Component, IAccountStore
{
    public readonly NTroopDic m_TroopDic = new();

    /// <summary>New heroes that the lobby has yet to announce.</summary>
    public readonly List<NCardInstance> m_CardNotifyList = [];

    /// <summary>The presentation that the compose scene plays next: 0 the normal one, 1 the retry.</summary>
    public int m_CardComposeDiretionType;

    /// <summary>How special composition was entered.</summary>
    public int m_TryComposeStage;

    public static NCardTroopInven? sm_Instance => Current<NCardTroopInven>.Instance;

    /// <summary>The owned hero that the hero screens work on.</summary>
    public static NCardInstance? SelectedHero => sm_Instance?.m_TroopDic.FindCardInst(NSession.sm_Session?.m_SelectCardGuid);

    public NTroopDic TroopDic => m_TroopDic;
    public bool IsRemainCardNotify => m_CardNotifyList.Count > 0;

    /// <summary>The guids of the hero grid, in the order shown.</summary>
    public readonly List<string> m_SortCardList = [];

    /// <summary>The heroes picked in a multi-selection.</summary>
    public readonly List<ulong> m_SelectionCardList = [];

    public List<string> SortCardList => m_SortCardList;

    public List<ulong> SelectionCardList => m_SelectionCardList;

    public void Clear()
    {
        m_TroopDic.Clear();
        m_CardNotifyList.Clear();
        SortCardList.Clear();
        ClearDirty();
    }

    public void AddCardNotifyList(NCardInstance hero)
    {
        if (!m_CardNotifyList.Contains(hero))
            m_CardNotifyList.Add(hero);
    }

    public void AddSortCard(IEnumerable<NCardInstance?> heroes) =>
        SortCardList.AddRange([.. heroes.OfType<NCardInstance>().Select(hero => hero.CardGuid).Except(SortCardList)]);

    /// <summary>The nearest earlier hero of the grid that is not away with the guild.</summary>
    public string? FindPrepSortCard(string? cardGuid) => FirstAtHomeAfter(cardGuid, Enumerable.Reverse(SortCardList));

    /// <summary>The nearest later hero of the grid that is not away with the guild.</summary>
    public string? FindNextSortCard(string? cardGuid) => FirstAtHomeAfter(cardGuid, SortCardList);

    public void SetSelected(ulong cardSeq, bool selected)
    {
        if (!selected)
            SelectionCardList.Remove(cardSeq);
        else if (!IsSelectedCard(cardSeq))
            SelectionCardList.Add(cardSeq);

        NHeroDeckInvenGui.sm_Instance?.FindCharCardGui(cardSeq)?.SetSelected(selected, false);
    }

    public bool IsSelectedCard(ulong cardSeq) => SelectionCardList.Contains(cardSeq);

    public void ClearSelectionCardList() => SelectionCardList.Clear();

    public bool IsEquipItem(NItemInstance? item) => m_TroopDic.IsEquipItem(item);

    public NItemInstance? FindItemInst(ulong itemSeq) => m_TroopDic.FindItemInst(itemSeq);

    public NItemInstance? FindItemInst(string? itemGuid) => m_TroopDic.FindItemInst(itemGuid);

    /// <summary>Whether the hero may join the troop being edited. A box explains a refusal.</summary>
    public bool CheckTroopIn(NCardInstance? hero)
    {
        if (hero is null)
            return false;
        if (WhyNotJoin(hero) is not { } reason)
            return true;

        NOkMessageBox.Notify(reason);
        return false;
    }

    private static string? WhyNotJoin(NCardInstance hero)
    {
        if (hero.GetPeriodEndCheck())
            return "Period_MSG_CantParticipate";
        if (NSession.sm_Session is not { } session)
            return null;

        var troopType = session.GetPreStageTroopType(0);
        if (troopType == TroopType.Troop_Arena && HeroBans.InArenaList(hero))
            return "Arena_CanNotJoinBan";
        if (troopType == TroopType.Troop_RoadTrial && hero.BaseInfo.road_trial_hp_rate == 0)
            return "Message_RoadTrial_DeathHero_NextDay";
        if (session.m_SessionAction is not (NSessionAction.SessionAction_GuildCastleEdit or NSessionAction.SessionAction_GuildWatch))
            return null;

        return WhyNotInCastle();
    }

    /// <summary>Why the castle's deck may not change now: only the guild's master may, and not in a war.</summary>
    private static partial string? WhyNotInCastle();

    private string? FirstAtHomeAfter(string? cardGuid, IEnumerable<string> order) =>
        order
            .SkipWhile(guid => guid != cardGuid)
            .Skip(1)
            .FirstOrDefault(guid => m_TroopDic.FindCardInst(guid) is { IsSendTroop: false, IsSendTraining: false });
}
