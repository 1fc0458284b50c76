using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>The lines that tell the player why an order came to nothing.</summary>
internal static class BattleLog
{
    public static void Write(string textKey, params ReadOnlySpan<object?> arguments) =>
        NGameManager.sm_GameManager?.AddGameLog(NUtil.Localize(textKey, arguments));

    /// <summary>Writes a line and answers false, for the checks that give their reason.</summary>
    public static bool Refuse(string textKey, params ReadOnlySpan<object?> arguments)
    {
        Write(textKey, arguments);
        return false;
    }

    /// <inheritdoc cref="Refuse(string, ReadOnlySpan{object})"/>
    public static bool Refuse(NSkillPermission reason)
    {
        NGameManager.PrintSkillPermission(reason);
        return false;
    }
}
