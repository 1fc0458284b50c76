namespace Quilbrook.Realm;

/// <summary>The progress of the player's achievements, in the text that the client parses.</summary>
public sealed class Achievements : PlayerState
{
    public string Progress = "";
}

public static class AchievementListHandlers
{
    public static AchievementList.Response List(Player player, AchievementList.Request request) =>
        new() { achievement = new() { updateRawData = player.State<Achievements>().Progress } };
}
