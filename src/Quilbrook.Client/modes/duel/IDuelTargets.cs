using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>
/// What the live duel room's messages change as the main thread takes them in: the league's store, which keeps the duel
/// and lives as long as the session, so that a missing one is a fault; the battle being fought and its command pause, each
/// null outside one; and the boxes that tell the player what became of the duel and the cover that waits for the opponent.
/// </summary>
public interface IDuelTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IDuelTargets Now => ReplyTargets.Of<IDuelTargets>();

    NChallengeInven League { get; }

    IDuelBattle? Battle { get; }

    IDuelTactics? Tactics { get; }

    /// <summary>A box with one button and this text as it stands, which runs the action when it is closed.</summary>
    void Tell(string text, Action closed);

    /// <summary>Covers the battle while the opponent is away, with this text, for at most that many seconds.</summary>
    void WaitForOpponent(string text, float seconds);

    /// <summary>Lifts the cover that waits for the opponent.</summary>
    void StopWaiting();
}

internal sealed class LiveDuelTargets : IDuelTargets
{
    public NChallengeInven League => ReplyTargets.Required(NChallengeInven.sm_Instance);

    public IDuelBattle? Battle => NGameManager.sm_GameManager;

    public IDuelTactics? Tactics => NTacticalSystemGui.sm_Instance;

    public void Tell(string text, Action closed) => NOkMessageBox.Show(text, closed);

    public void WaitForOpponent(string text, float seconds) => NPopupWaitEnemyScreenCover.Open(text, seconds);

    public void StopWaiting() => NPopupWaitEnemyScreenCover.Close();

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IDuelTargets>(new LiveDuelTargets());
}
