namespace Quilbrook.User;

/// <summary>
/// What the account's replies tell the achievements' store: from the sign-in, whether the realm has achievements and lessons
/// completed to take; from a reward, the levels that the account gained.
/// </summary>
public interface IAchievementNews
{
    bool NewAchievementFromServer { set; }

    bool NewAchievementSchoolFromServer { set; }

    /// <summary>Counts the levels gained towards the achievements of the account's level.</summary>
    void CountLevelUps(uint levels);
}
