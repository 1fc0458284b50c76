using Quilbrook.Battle;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Battle;

/// <summary>A knight and a witch half a second into a fight with a monster that outlasts the test, with the tactical system.</summary>
public abstract class TacticalFightTest : StageTest
{
    protected TacticalFightTest()
    {
        Enlist(1);
        Enlist(4, Rows.Card(Fighter.Witch));
        AddWave([Monster(life: 5000)]);
        BeginFight();
        StepSeconds(0.5f);
    }

    protected static NTacticalSystemGui Tactics => NTacticalSystemGui.sm_Instance!;

    protected static NPlayer Knight => Heroes.Units[0];

    protected static NPlayer Witch => Heroes.Units[1];
}
