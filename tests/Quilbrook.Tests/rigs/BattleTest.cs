using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>Gives each test a <see cref="Skirmish"/>. A unit has 1000 life and no defence, and each of its hits deals 100.</summary>
public abstract class BattleTest : EngineTest
{
    protected BattleTest(NGameMode mode = NGameMode.GameView)
    {
        Bake.MountAll();
        Fight = new Skirmish(mode);
    }

    protected Skirmish Fight { get; }
    protected SkirmishRows Rows => Fight.Rows;

    /// <summary>The effects, shots and blasts that are on the field.</summary>
    protected static IReadOnlyList<Node> Effects => BattleEffects.Root!.Children;

    /// <summary>Puts a buff on a unit as a skill would, without asking its immunities.</summary>
    protected static NBuffInstance Give(NPlayer unit, NBuffData buff, NPlayer? by = null, NSkillData? skill = null) =>
        unit.m_Ability.AddBuffInstance(by ?? unit, unit, buff, skill is null ? null : SkillOf(by ?? unit, skill))!;

    /// <summary>Lands one hit of a skill, or of the base attack, at once. Gives the life that the target lost.</summary>
    protected static long Hit(NPlayer attacker, NPlayer target, NSkillData? skill = null)
    {
        var life = target.m_Ability.Hp;
        attacker.ApplySkill(target, SkillOf(attacker, skill ?? attacker.m_Ai.GetBaseSkill()!), attacker.Node.Position);
        return life - target.m_Ability.Hp;
    }

    /// <summary>Orders a skill or a base attack, which the unit walks up for and performs over the next frames.</summary>
    protected static void Order(NPlayer unit, NSkillData skill, NPlayer? target = null)
    {
        unit.m_Ai.ReserveSkill(skill, target, 0, (target ?? unit).Node.Position, unit.Node.Rotation);
        unit.m_Ai.OnAiNotify_TurnQueueAction();
    }

    /// <summary>Orders a skill and steps until it has been performed.</summary>
    protected void Perform(NPlayer unit, NSkillData skill, NPlayer? target = null)
    {
        Order(unit, skill, target);
        StepUntil(unit.m_Ai.IsSkillSync);
        StepUntil(() => !unit.m_Ai.IsSkillSync(), seconds: 20);
    }

    /// <summary>A unit of the player's side with its model, ready to act. The shape may change its own hero and stat rows.</summary>
    protected NPlayer Hero(Fighter fighter = Fighter.Knight, float x = -0.7f, float z = 0, Action<NCardData>? shape = null) =>
        Spawn(NTeamFlag.User, fighter, new(x, 0, z), shape);

    protected NPlayer Foe(Fighter fighter = Fighter.Knight, float x = 0.7f, float z = 0, Action<NCardData>? shape = null) =>
        Spawn(NTeamFlag.Enemy, fighter, new(x, 0, z), shape);

    private static NSkillInstance SkillOf(NPlayer unit, NSkillData skill) => unit.m_SkillInven.FindSkillInst(skill) ?? new(skill);

    private NPlayer Spawn(NTeamFlag team, Fighter fighter, Vector3 position, Action<NCardData>? shape)
    {
        var unit = Fight.Spawn(team, Rows.Card(fighter, shape), position);
        StepUntil(unit.ExistModel);
        return unit;
    }
}
