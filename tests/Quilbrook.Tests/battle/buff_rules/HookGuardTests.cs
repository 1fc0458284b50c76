using System.Reflection;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Tests.Battle;

/// <summary>A rule that throws in a hook leaves the hook open to the next hit, on either side of it.</summary>
public sealed class HookGuardTests : BuffRuleTest
{
    /// <summary>A kind without a rule of its own, which the tests lend one for a while.</summary>
    private const NBuffType Lent = NBuffType.AD;

    public static TheoryData<string> Hooks => ["dealing", "dealt", "taking", "taken"];

    [Theory]
    [MemberData(nameof(Hooks))]
    public void AHookIsHeardAgainAfterItsRuleHasThrown(string hook)
    {
        var heard = 0;
        void Hear()
        {
            if (++heard == 1)
                throw new InvalidOperationException("the rule broke");
        }
        var rule = hook switch
        {
            "dealing" => new BuffRule { BeforeDealing = (_, ref _) => Hear() },
            "dealt" => new BuffRule { AfterDealing = (_, in _, _) => Hear() },
            "taking" => new BuffRule { BeforeTaking = (_, ref _) => Hear() },
            _ => new BuffRule { AfterTaking = (_, in _) => Hear() },
        };
        var (attacker, target) = hook.StartsWith("deal") ? (Us, Them) : (Them, Us);

        Lend(rule);
        try
        {
            Rouse(Us, Row(Lent));
            Assert.Throws<InvalidOperationException>(() => Hit(attacker, target, Spell));
            Hit(attacker, target, Spell);
        }
        finally
        {
            Lend(null);
        }

        Assert.Equal(2, heard);
    }

    private static void Lend(BuffRule? rule)
    {
        var table = (BuffRule?[])typeof(BuffRules).GetField("ByType", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        Assert.True(rule is null || table[(int)Lent] is null, $"{Lent} has a rule of its own");
        table[(int)Lent] = rule;
    }
}
