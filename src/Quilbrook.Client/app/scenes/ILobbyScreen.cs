namespace Quilbrook.App;

/// <summary>What replies change on the lobby's screen: its new marks, the buttons of the running events, its buffs and the account's level.</summary>
public interface ILobbyScreen
{
    void UpdateNewMarks();

    /// <summary>Redraws the mark of what is new among the battles.</summary>
    void OnBattleNew();

    void UpdateEvent();

    void UpdateEvent7Day();

    void UpdateDailyEvent();

    void UpdateBuff();

    /// <summary>Redraws the account's box with the level that it has reached.</summary>
    void UpdateUserInfo(int level);
}
