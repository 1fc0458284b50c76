namespace Quilbrook.User;

/// <summary>What the sign-in tells the achievements' store: whether the realm has achievements and lessons completed to take.</summary>
public interface IAchievementNews
{
    bool NewAchievementFromServer { set; }

    bool NewAchievementSchoolFromServer { set; }
}
