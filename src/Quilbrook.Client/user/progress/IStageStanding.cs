using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>
/// What the account's replies change on the attempt at a stage, which lives as long as the session: the standing that the
/// sign-in tells, and the result of a tutorial's battle.
/// </summary>
public interface IStageStanding
{
    /// <summary>The account's progress as the login reported it.</summary>
    ref NetStageInfo BaseInfo { get; }

    /// <summary>Keeps a battle's result in place of the last, as the result of the stage tried.</summary>
    void KeepResult(NetGameResultInfo? result);
}
