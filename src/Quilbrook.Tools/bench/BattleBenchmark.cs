using System.Diagnostics;
using System.Runtime;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Tools;

/// <summary>The logic of five against five with skills, ultimates and buffs, without a window.</summary>
internal sealed class BattleBenchmark : Benchmark
{
    private const int Frames = 3600;
    private const float FrameTime = 1 / 60f;

    /// <summary>
    /// How long the runtime must compile nothing before the code that runs often counts as compiled for good: several
    /// times the pause that the runtime waits, after methods are first called, before it counts their calls.
    /// </summary>
    private static readonly TimeSpan QuietCompiler = TimeSpan.FromSeconds(0.5);

    private static readonly TimeSpan LongestSettling = TimeSpan.FromSeconds(30);

    private static readonly Fighter[] Party = [Fighter.Knight, Fighter.Knight, Fighter.Ranger, Fighter.Ranger, Fighter.Witch];

    /// <summary>About what a hero's items and side put on it.</summary>
    private static readonly NBuffType[] StandingBuffs =
    [
        NBuffType.AD,
        NBuffType.AP,
        NBuffType.Armor,
        NBuffType.Resist,
        NBuffType.Life,
        NBuffType.Mana,
        NBuffType.LifeRegen,
        NBuffType.ManaRegen,
    ];

    public override IEnumerable<Figure> Measure()
    {
        SettleCompiler();
        World.Reset();

        var units = SetField();
        for (var frame = 0; frame < Frames; frame++)
            World.Step(FrameTime);

        var times = new double[Frames];
        var life = units.Sum(unit => unit.m_Ability.Hp);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            World.Step(FrameTime);
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);

        yield return new("battle_step", times.Average(), "ms");
        yield return new("battle_step_p99", times[Frames * 99 / 100], "ms");
        yield return new("battle_allocated", (double)allocated / Frames, "B/frame");
        yield return new("battle_damage", life - units.Sum(unit => unit.m_Ability.Hp), "life");
    }

    /// <summary>
    /// Fights on a field like the measured one until the runtime has compiled its methods anew. A battle first runs
    /// on the machine code compiled ahead, which is slower, and the runtime replaces it in the background a second or more
    /// later, as the battle runs; timed meanwhile, a step would measure the runtime's queue and the machine's load, not the
    /// battle's logic. The measured fight starts afresh, so that it does the same work however long this took.
    /// </summary>
    private static void SettleCompiler()
    {
        SetField();
        var settling = Stopwatch.StartNew();
        var (compiled, lastCompiled) = (JitInfo.GetCompiledMethodCount(), TimeSpan.Zero);
        for (var frame = 0; frame < Frames || settling.Elapsed - lastCompiled < QuietCompiler; frame++)
        {
            if (settling.Elapsed > LongestSettling)
            {
                Console.Error.WriteLine(
                    $"The runtime was still compiling after {LongestSettling.TotalSeconds:0} s; battle_step counts some of it."
                );
                return;
            }
            World.Step(FrameTime);
            if (JitInfo.GetCompiledMethodCount() is var now && now != compiled)
                (compiled, lastCompiled) = (now, settling.Elapsed);
        }
    }

    private static List<NPlayer> SetField()
    {
        Rng.Seed(1);
        var fight = new Skirmish { Thinks = true };
        var rows = fight.Rows;
        fight.Options.SetAutoSkill(true);
        rows.Volley.m_TarBuffDataId = rows.Buff(NBuffType.Stun, seconds: 1, kind: type => type.m_CleanAble = true).m_BuffIndex;
        rows.Whirl.m_TarBuffDataId = rows.Buff(NBuffType.Armor, -20, seconds: 6, kind: type => type.m_CleanAble = true).m_BuffIndex;
        rows.Slash.m_ExpFlashDataId = rows.Arrow.m_ExpFlashDataId = rows.Bolt.m_ExpFlashDataId = rows.Explosion("flash_fire");

        List<NPlayer> units = [];
        foreach (var (team, side) in (ReadOnlySpan<(NTeamFlag, int)>)[(NTeamFlag.User, -1), (NTeamFlag.Enemy, 1)])
        {
            foreach (var (place, fighter) in Party.Index())
            {
                // Nobody falls, so that all ten fight to the end.
                var card = rows.Card(fighter, card => card.m_AbilityData!.m_InitHP = 1_000_000);
                var unit = fight.Spawn(team, card, new(side * (3 + place), 0, place % 2 * 2 - 1));
                foreach (var type in StandingBuffs)
                    unit.m_Ability.AddBuffInstance(unit, null, rows.Buff(type, value: 5));
                units.Add(unit);
            }
        }
        return units;
    }
}
