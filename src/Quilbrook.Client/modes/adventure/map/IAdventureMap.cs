namespace Quilbrook.Modes;

/// <summary>What replies change on the adventure map: a chapter's slots and stars, its rewards and the page shown.</summary>
public interface IAdventureMap
{
    /// <summary>The change of chapter is playing, and covers the map.</summary>
    bool ChapterChangeCovering { get; }

    void UpdateCrystalChargePoint(int selectedChapter);

    void OnNotify_ChapterChangePresent(bool covering, bool skipIn);

    void UpdateAdvWorldMap();

    void UpdateClearStar();

    void UpdateRewardItem();

    void ShowSavedPage();
}

/// <summary>What replies change on the adventure's start dialog.</summary>
public interface IAdventureStartDialog
{
    void UpdateChangeTroopNo();
}
