using Quilbrook.App;

namespace Quilbrook.User;

// Which contents are open: switched off by the build or the policy, or waiting for a stage to be cleared.
public partial class NUserInstance
{
    /// <summary>An unlock stage that no player can clear.</summary>
    public const int UnreachableStage = 100000;

    public static bool IsLockContent(NPolicyLockContent content, bool openMessageBox = false)
    {
        if (BuildLocks.Shuts(content))
        {
            // What the build shuts is a later feature, so its buttons answer as a pending screen does.
            if (openMessageBox)
                ComingSoon.Show();
            return true;
        }
        if (sm_Instance is null || (IsCommander && content != NPolicyLockContent.LobbyPlug) || Policy?.IsLock(content) != true)
            return false;

        var isSilent =
            content
            is NPolicyLockContent.Coupon
                or NPolicyLockContent.LobbyPlug
                or NPolicyLockContent.ItemLegend
                or NPolicyLockContent.ItemMyth;
        if (openMessageBox && !isSilent)
            NOkMessageBox.Notify("Message_Plase_To_Update");
        return true;
    }

    /// <summary>The adventure stage that opens a content once it is cleared.</summary>
    public static int GetLockStageIndex(NPolicyLockStage lockStage) =>
        IsCommander ? 1
        : BuildLocks.Shuts(lockStage) ? UnreachableStage
        : Policy?.GetLockStageIndex(lockStage) ?? 1;

    /// <summary>True, after telling the player which stage to clear, while a content is still closed.</summary>
    public bool ClearStageMessage(string contentName, int stageIndex, string? formatKey = null)
    {
        if (IsCommander || IsClearStage(stageIndex))
            return false;

        if (StageName(stageIndex) is { } name)
            NOkMessageBox.Notify(string.IsNullOrEmpty(formatKey) ? "Format_ShotClearStageByContent" : formatKey, contentName, name);
        return true;
    }

    /// <summary>True, after telling the player which level to reach, while a content is still closed.</summary>
    public bool UserLevelMessage(string contentName, int level)
    {
        if (IsCommander || UserLevel >= level)
            return false;

        NOkMessageBox.Notify("Format_ShotUserLevelByContent", contentName, level);
        return true;
    }

    /// <summary>A stage's name with its difficulty, or null for an index that names no stage.</summary>
    private static partial string? StageName(int stageIndex);
}
