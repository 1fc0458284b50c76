using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Events;

// The slot: a star buys a spin, whose result waits in the screen's list and pays out one a second at the table.
public partial class NCoinDozerManager
{
    private const float PayoutSeconds = 1;
    private const float ShowerSeconds = 3;
    private const float ShowerEverySeconds = 0.1f;
    private const float WallRise = 0.1f;
    private const float WallHoldSeconds = 5;

    /// <summary>Rollers of a result other than nothing all stop on its face; for nothing each stops on another of the first five.</summary>
    private const int NothingFaces = 5;

    private const float DropHeight = 2.4f;

    public float m_ProcRollRewardTime;
    public int m_BuffWallCount;
    public int m_BuffWallStep;
    public float m_BuffWallTime;
    public List<Vector3> m_WallPosList = [];
    public int m_BuffSevenCount;
    public float m_BuffSevenTime;
    public float m_BuffSevenSpawnTime;

    public void BeginRolling()
    {
        if (m_EventInfo is null || StarCoin < 1)
            return;
        m_RollingStep = NRollingStep.ReqRolling;
        NSession.Request(session => session.Process_EventCoindozerRoulette());
        Screen?.UpdateGui();
    }

    /// <summary>A refused spin leaves the slot free, so the player can roll again or go back to the table.</summary>
    public void CancelRolling()
    {
        if (m_RollingStep == NRollingStep.ReqRolling)
            m_RollingStep = NRollingStep.None;
        Screen?.UpdateGui();
    }

    public void PlayRollingReward(NRollingReward reward)
    {
        if (m_RollingStep != NRollingStep.ReqRolling)
        {
            EndRolling();
            return;
        }
        m_RollingReward = reward;
        var faces =
            reward == NRollingReward.Nothing
                ? [.. Enumerable.Range(0, NothingFaces).OrderBy(_ => Rng.Value)]
                : Enumerable.Repeat((int)reward, m_CoinRollerList.Count).ToList();
        foreach (var (roller, face) in m_CoinRollerList.Zip(faces))
            roller.SpinTo(face);
        NAudioManager.sm_Instance?.Play(m_RollingSound, Node, 1, "RollingSound");
        m_RollingStep = NRollingStep.Rolling;
    }

    public void EndRolling()
    {
        if (m_RollingReward != NRollingReward.Nothing && Screen?.m_RollingRewardScrollGui is { } list)
        {
            list.AddItemSelf<NRollingRewardGui>()?.RollingReward = m_RollingReward;
            list.Refresh();
        }
        m_RollingStep = NRollingStep.None;
        Screen?.UpdateGui();
    }

    /// <summary>While the slot is in view the timer keeps running, so the first result pays out as soon as the table is back.</summary>
    private void PayOutRollingReward()
    {
        m_ProcRollRewardTime += Clock.Delta;
        if (m_ProcRollRewardTime < PayoutSeconds || m_CoinMode != NCoinMode.Dozer || Screen?.m_RollingRewardScrollGui is not { } list)
            return;
        m_ProcRollRewardTime = 0;
        if (list.mGrid?.Node.Children.FirstOrDefault(child => child.Active && !child.IsDoomed) is not { } first)
            return;
        var result = first.Get<NRollingRewardGui>()?.RollingReward ?? NRollingReward.Nothing;
        first.Destroy();
        list.Refresh();
        PayOut(result);
    }

    private void PayOut(NRollingReward result)
    {
        var (x, z) = (Rng.Range(-0.2f, 0.2f), 0.1f);
        switch (result)
        {
            case NRollingReward.Seven:
                m_BuffSevenCount++;
                break;
            case NRollingReward.Goldbar:
                SpawnCoin(NCoinType.GoldCoin, x, DropHeight, z);
                break;
            case NRollingReward.Box:
                SpawnCoin(NCoinType.BoxCoin, x, DropHeight, z);
                break;
            case NRollingReward.Ruby:
                SpawnCoin(NCoinType.RubyCoin, x, DropHeight, z);
                break;
            case NRollingReward.Wall:
                SpawnCoin(NCoinType.WallCoin, x, DropHeight, z);
                m_BuffWallCount++;
                break;
        }
    }

    /// <summary>Free coins for three seconds, one each tenth; they cost nothing and are not reported.</summary>
    private void UpdateSevenBuff()
    {
        if (m_BuffSevenTime <= 0 && m_BuffSevenCount > 0)
            (m_BuffSevenCount, m_BuffSevenTime, m_BuffSevenSpawnTime) = (m_BuffSevenCount - 1, ShowerSeconds, 0);
        if (m_BuffSevenTime <= 0)
            return;
        m_BuffSevenTime = Math.Max(0, m_BuffSevenTime - Clock.Delta);
        if ((m_BuffSevenSpawnTime += Clock.Delta) < ShowerEverySeconds)
            return;
        m_BuffSevenSpawnTime = 0;
        SpawnCoin(NCoinType.NormalCoin, Rng.Range(-0.3f, 0.3f), 2.3f, Rng.Range(0.1f, 0.3f));
    }

    /// <summary>The walls rise for a second, hold for five and sink for one, once for each wall result.</summary>
    private void UpdateWallBuff()
    {
        if (m_WallObjList.Count == 0)
            return;
        switch (m_BuffWallStep)
        {
            case 0 when m_BuffWallCount > 0:
                (m_BuffWallCount, m_BuffWallTime, m_BuffWallStep) = (m_BuffWallCount - 1, 0, 1);
                break;
            case 1:
                MoveWalls(Maths.Clamp(m_BuffWallTime += Clock.Delta, 0, 1));
                if (m_BuffWallTime >= 1)
                    (m_BuffWallTime, m_BuffWallStep) = (0, 2);
                break;
            case 2:
                if ((m_BuffWallTime += Clock.Delta) >= WallHoldSeconds)
                    (m_BuffWallTime, m_BuffWallStep) = (0, 3);
                break;
            case 3:
                MoveWalls(1 - Maths.Clamp(m_BuffWallTime += Clock.Delta, 0, 1));
                if (m_BuffWallTime >= 1)
                    (m_BuffWallTime, m_BuffWallStep) = (0, 0);
                break;
        }
    }

    private void MoveWalls(float raised)
    {
        foreach (var (wall, start) in m_WallObjList.Zip(m_WallPosList))
            wall.MovePosition(start + new Vector3(0, WallRise * raised, 0));
    }
}
