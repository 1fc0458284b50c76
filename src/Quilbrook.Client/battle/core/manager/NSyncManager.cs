using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>The developers' scene in which two units face each other, for trying out models, animations and skills.</summary>
public partial class NSyncManager : NGameManager
{
    private const int TestHero = 1;

    /// <summary>The user's unit, then the enemy's.</summary>
    public NPlayer[] m_PlayerList = [];

    public IEnumerator BuildDataManagerCo()
    {
        while (NDataManager.sm_Instance is null)
            yield return Wait.EndOfFrame;
        yield return NDataManager.sm_Instance.LoadDataCo();

        if (NDataManager.sm_Instance?.FindCardData(TestHero) is { } hero)
        {
            // Each unit holds the hero itself, since a grade's amplification is read from the unit's hero.
            foreach (var unit in m_PlayerList)
                unit.BuildPlayerNoModel(new NCardInstance(hero));
        }
        m_MainCamera?.SetChaseList(m_PlayerList.Select(unit => unit.Node));
        foreach (var (unit, team) in m_PlayerList.Zip([NTeamFlag.User, NTeamFlag.Enemy]))
            unit.m_TeamFlag = team;
        RedrawViewer();
    }

    /// <summary>The viewer's panel shows the units once they are built.</summary>
    private static partial void RedrawViewer();

    protected override void OnStart()
    {
        base.OnStart();
        NLoadingBlockGui.CloseLoadingBlockGui();
        StartRoutine(BuildDataManagerCo());
    }
}

/// <summary>Reserved for keeping two such scenes in step. There is no protocol for it, so nothing is sent or received.</summary>
public partial class NNetSyncManager : Component
{
    public static NNetSyncManager? sm_Instance => Current<NNetSyncManager>.Instance;

    public void SendSyncPacket(NSyncPacket syncPacket) { }

    public NSyncPacket? RecvSyncPacket() => null;
}

/// <summary>A message between two such scenes.</summary>
public sealed class NSyncPacket;
