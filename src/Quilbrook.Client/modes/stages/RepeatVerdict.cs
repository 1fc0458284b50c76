/*
 * Judges whether repeat play may start its next battle. For asks the run's own stop options first,
 * then goes through the checks of the mode. Each check gives null when it finds nothing wrong, so
 * the ?? chains end at the first problem, and their order decides which message the player sees.
 * TowerClimb supplies the depth and next floor for Infinity and Dragon. The answer rests on the
 * inventories and balances of the moment, so it has to be asked for anew before each battle.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Battle;

/// <summary>Whether a run of repeat play can go on to another battle, by its stop options and what that battle needs.</summary>
/// <param name="StopMessage">Set, though perhaps empty, when the run stops.</param>
internal sealed record RepeatVerdict(bool GoesOn, string? StopMessage = null)
{
    public static readonly RepeatVerdict GoOn = new(true);

    /// <summary>A tower has been climbed to its top: the run neither goes on nor is stopped here.</summary>
    public static readonly RepeatVerdict Undecided = new(false);

    /// <summary>
    /// A caller tells the two refusals apart by StopMessage: null for Undecided, a string for a
    /// stop.
    /// </summary>
    public static RepeatVerdict For(NGameMode mode, NRepeatGameInven run)
    {
        var goesOn = run.IsRepeatDoneMessage(mode, out var reason);
        // Challenge must stand before the !goesOn arm, as it joins that test with the dagger
        // balance and gives the run's reason for either. The Arena arm matches only an error of at
        // least one character; null or empty text falls through to GoOn.
        return mode switch
        {
            NGameMode.Challenge => goesOn && Holds(WealthType.Dagger, FiveDefine.DaggerDecreaseCount) ? GoOn : Stop(reason),
            _ when !goesOn => Stop(reason),
            NGameMode.Adventure => FullAfterStage() ?? ShortForStage() ?? GoOn,
            NGameMode.CrystalDungeon => FullAfterStage() ?? ShortForStage() ?? ShortOfTickets() ?? GoOn,
            NGameMode.Infinity or NGameMode.Dragon => FullAfterFloor() ?? ShortForFloor(mode == NGameMode.Infinity) ?? GoOn,
            NGameMode.Babel => FullAfterFloor() ?? ShortForBabel(run) ?? GoOn,
            NGameMode.Event_AdvCollect => EventOver() ?? ShortForStage() ?? GoOn,
            NGameMode.Arena when NArenaInven.sm_Instance?.GameStartErrorCheck() is [_, ..] error => Stop(error),
            _ => GoOn,
        };
    }

    private static RepeatVerdict Stop(string message) => new(false, message);

    /// <summary>Stops, with the reason under the number of battles played, unless all is well.</summary>
    private static RepeatVerdict? StopUnless(bool allIsWell, string reasonKey)
    {
        // The count heads the message and the reason follows on a new line. Null for "all is well"
        // is what lets callers join checks with ??.
        var battles = NRepeatGameInven.sm_Instance?.GetStopOptionCurrent(NRepeatGameInven.StopOption.RepeatCount);
        return allIsWell ? null : Stop($"{NUtil.Localize("Message_EndlessBattle_RepeatCount", battles)}\n{NUtil.Localize(reasonKey)}");
    }

    private static bool Holds(WealthType wealth, long amount) => NUserInstance.CheckWealthBalance(wealth, amount);

    /// <summary>
    /// Asks for room for one more; the out value is not needed.
    /// </summary>
    private static bool HasRoom(NRewardReposit reposit) => NUserInstance.CheckRepositAvailableSpace(out _, reposit, 1);

    /// <summary>
    /// With both inventories full, only the message about heroes is shown.
    /// </summary>
    private static RepeatVerdict? FullAfterStage() =>
        StopUnless(HasRoom(NRewardReposit.CardInven), "Message_EndlessBattle_StopOption_CardInven")
        ?? StopUnless(HasRoom(NRewardReposit.ItemInven), "Message_EndlessBattle_StopOption_ItemInven");

    private static RepeatVerdict? FullAfterFloor() =>
        StopUnless(HasRoom(NRewardReposit.CardInven), "Message_EndlessBattle_StopOption_CardInven2")
        ?? StopUnless(HasRoom(NRewardReposit.ItemInven), "Message_EndlessBattle_StopOption_ItemInven2");

    /// <summary>
    /// Without a current stage there is no price to check, so nothing stops the run here.
    /// </summary>
    private static RepeatVerdict? ShortForStage() =>
        NStageInstance.Stage is not { } stage
            ? null
            : StopUnless(Holds(WealthType.Crystal, stage.m_NeedCrystal), "Message_EndlessBattle_StopOption_Crystal")
                ?? StopUnless(Holds(WealthType.Gold, AdventureDefine.AUTO_CONTINUE_GAME_PRICE), "Message_EndlessBattle_StopOption_Gold");

    /// <summary>
    /// Without an item inventory the count is null and the comparison false, so the run stops.
    /// </summary>
    private static RepeatVerdict? ShortOfTickets() =>
        NStageInstance.Stage is not { } stage
            ? null
            : StopUnless(
                NItemInven.sm_Instance?.GetNetUseMaterialsCount(NItemType.FreeTicketEpic)
                    >= NCrystalInven.NeedTicket(stage.m_LevelOfDifficulty),
                "Message_EndlessBattle_StopOption_Ticket"
            );

    /// <summary>
    /// A climbed tower is tested first, before any price. If the tower's state or the next floor's
    /// row is missing, null lets the run go on.
    /// </summary>
    private static RepeatVerdict? ShortForFloor(bool isAngel) =>
        TowerClimb.Of(isAngel) switch
        {
            { IsOver: true } => Undecided,
            { Stage: { } floor } => ShortOfCrystalForFloor(floor.m_NeedCrystal),
            _ => null,
        };

    /// <summary>
    /// Either entries left or the quartz option is enough. Without a babel inventory only the
    /// option helps, and the cost is taken as 1.
    /// </summary>
    private static RepeatVerdict? ShortForBabel(NRepeatGameInven run)
    {
        var babel = NBabelInven.sm_Instance;
        return babel is { IsAllClear: true }
            ? Undecided
            : StopUnless(babel is { m_EnterCount: not 0 } || run.UseQuartzBabel, "EndlessBattle_StopOption_EnterCount")
                ?? ShortOfCrystalForFloor(babel?.NeedCrystal ?? 1);
    }

    private static RepeatVerdict? ShortOfCrystalForFloor(int cost) =>
        StopUnless(Holds(WealthType.Crystal, cost), "Message_EndlessBattle_StopOption_Crystal2");

    /// <summary>
    /// With no collection event enabled the date is null and the comparison false, which stops the
    /// run just as a passed date does.
    /// </summary>
    private static RepeatVerdict? EventOver() =>
        StopUnless(
            BattleEvents.Enabled(NEventType.Collection)?.eventResetDate > NSession.TimeNow,
            "Message_EndlessBattle_StopOption_Event"
        );
}

/// <summary>How far the player has climbed in one of the two towers, and the floor that comes next.</summary>
internal sealed record TowerClimb(int Depth, bool IsOver, NStageData? Stage)
{
    public static TowerClimb? Of(bool isAngel)
    {
        if (NInfiniteInven.sm_Instance is not { m_TowerData: { } tower } towers || NUserInstance.sm_Instance is not { } user)
            return null;
        // The depth is also the offset to the next floor's row: with a ground of 1000 and a depth
        // of 5, that row is 1005. Stage is null when no such row exists.
        var depth = user.GetStageDepth(isAngel ? NStageDepth.Infinity : NStageDepth.Dragon);
        var ground = isAngel ? tower.m_AngelStageBegin : tower.m_DragonStageBegin;
        return new(depth, towers.MaxFloor(isAngel) < depth, NDataManager.sm_Instance?.FindStageData(ground + depth));
    }
}
