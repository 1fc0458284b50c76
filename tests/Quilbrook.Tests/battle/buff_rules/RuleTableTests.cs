using System.Reflection;
using System.Reflection.Emit;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// Each kind's rule is a class of its own, whose initialiser reads no static field but its own, so that no rule can see
/// another before that one is built; and the one table holds every such rule.
/// </summary>
public sealed class RuleTableTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(Statics)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Every nested class of the buff that holds a rule, with that rule.</summary>
    private static readonly (Type Kind, BuffRule Rule)[] Kinds =
    [
        .. typeof(NRealTurnBuffInstance)
            .GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public)
            .Where(type => type.GetField("Rule", Statics)?.FieldType == typeof(BuffRule))
            .Select(type => (type, (BuffRule)type.GetField("Rule", Statics)!.GetValue(null)!)),
    ];

    [Fact]
    public void NoRuleIsBuiltFromAnotherStaticField()
    {
        var strangers = Kinds
            .SelectMany(kind =>
                FieldsRead(kind.Kind.TypeInitializer!)
                    .Where(field => !IsWithin(field.DeclaringType, kind.Kind))
                    .Select(field => $"{kind.Kind.Name} reads {field.DeclaringType!.Name}.{field.Name}")
            )
            .ToList();

        Assert.True(Kinds.Length > 500, $"only {Kinds.Length} kinds with a rule were found");
        Assert.True(strangers is [], string.Join('\n', strangers));
    }

    [Fact]
    public void TheTableHoldsEveryKindsRuleAndNoOther()
    {
        var inTable = Enum.GetValues<NBuffType>().Select(BuffRules.Of).OfType<BuffRule>().ToHashSet();
        var ofKinds = Kinds.Select(kind => kind.Rule).ToHashSet();

        var missing = Kinds.Where(kind => !inTable.Contains(kind.Rule)).Select(kind => kind.Kind.Name).ToList();

        Assert.True(missing is [], "not in the table: " + string.Join(", ", missing));
        Assert.Subset(ofKinds, inTable);
    }

    /// <summary>What a unit's sheet reads of a kind, that it works on while it lasts, is what the kind's rule does on the field.</summary>
    [Fact]
    public void TheKindsThatWorkOnAreThoseWhoseRuleActsEveryFrame()
    {
        var differing = Enum.GetValues<NBuffType>()
            .Where(kind => kind < NBuffType.Max && BuffKinds.WorksOn(kind) != (BuffRules.Of(kind)?.Tick is not null))
            .Select(kind =>
                $"{kind}: {(BuffKinds.WorksOn(kind) ? "listed, but its rule has no frame phase" : "its rule acts every frame, unlisted")}"
            )
            .ToList();

        Assert.True(differing is [], string.Join('\n', differing));
    }

    /// <summary>A kind that a unit's sheet reads as raising stats alone has no rule on the field, by which it could strike or heal.</summary>
    [Fact]
    public void TheKindsThatRaiseStatsAloneHaveNoRule()
    {
        var ruled = Enum.GetValues<NBuffType>()
            .Where(kind => kind < NBuffType.Max && BuffKinds.RaisesStatsAlone(kind) && BuffRules.Of(kind) is not null)
            .ToList();

        Assert.Contains(Enum.GetValues<NBuffType>(), BuffKinds.RaisesStatsAlone);
        Assert.True(ruled is [], "listed, but with a rule: " + string.Join(", ", ruled));
    }

    /// <summary>
    /// A kind that a unit's sheet reads as only cleansing its wearer hears nothing of hits, skills or units, and only begins and
    /// ticks, by which it keeps its wearer cleansed: it has no moment at which to strike or heal anyone. One that it reads as
    /// striking only by the explosion that its type row sets off begins, filling its shield, and hears only the hits on its
    /// wearer, at which it takes their harm and may set the explosion off.
    /// </summary>
    [Theory]
    [InlineData(nameof(BuffKinds.CleansesAlone), nameof(BuffRule.Begin), nameof(BuffRule.Tick))]
    [InlineData(nameof(BuffKinds.FlaresAlone), nameof(BuffRule.Begin), nameof(BuffRule.BeforeTaking))]
    public void TheKindsThatASheetReadsAsStrikingNobodyHearOnlyTheirOwnPhases(string reading, string first, string second)
    {
        Func<NBuffType, bool> reads = reading == nameof(BuffKinds.CleansesAlone) ? BuffKinds.CleansesAlone : BuffKinds.FlaresAlone;
        var kinds = Enum.GetValues<NBuffType>().Where(kind => kind < NBuffType.Max && reads(kind)).ToList();
        var heard = kinds
            .SelectMany(kind =>
                typeof(BuffRule)
                    .GetProperties()
                    .Where(phase => phase.Name != first && phase.Name != second)
                    .Where(phase => phase.GetValue(BuffRules.Of(kind)) is not null)
                    .Select(phase => $"{kind}.{phase.Name}")
            )
            .ToList();

        Assert.NotEmpty(kinds);
        Assert.True(heard is [], "listed, but hearing more: " + string.Join(", ", heard));
    }

    private static bool IsWithin(Type? type, Type outer)
    {
        for (; type != null; type = type.DeclaringType)
            if (type == outer)
                return true;
        return false;
    }

    /// <summary>The static fields whose values the method loads.</summary>
    private static IEnumerable<FieldInfo> FieldsRead(MethodBase method)
    {
        var code = method.GetMethodBody()!.GetILAsByteArray()!;
        for (var at = 0; at < code.Length; )
        {
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var opCode = OpCodesByValue[value];
            at += opCode.Size;
            if (opCode == OpCodes.Ldsfld || opCode == OpCodes.Ldsflda)
                yield return method.Module.ResolveField(BitConverter.ToInt32(code, at))!;
            at += OperandSize(opCode.OperandType, code, at);
        }
    }

    private static int OperandSize(OperandType type, byte[] code, int at) =>
        type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };
}
