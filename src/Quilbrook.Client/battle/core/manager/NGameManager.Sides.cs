/*
 * Relays commands to the card managers of both sides through ForBothSides, which walks
 * BattleStatus.Sides and lets each manager apply the command to its own units. Lookups that
 * concern one unit or one side go to Deck and Enemy or to the managers' instances. The virtual
 * commands can be replaced by the manager of a particular kind of battle.
 */
namespace Quilbrook.Battle;

// Commands that go to the player's side and then to the enemy's.
public partial class NGameManager
{
    public virtual void ClearPlayerSkillReserve() => ForBothSides(side => side.ClearPlayerSkillReserve());

    public virtual void ClearAiAndUltimate(bool loackAi) => ForBothSides(side => side.ClearAiAndUltimate(loackAi));

    public virtual void ClearUltimate() => ForBothSides(side => side.ClearUltimate());

    public virtual void ClearLoopSkill() => ForBothSides(side => side.ClearLoopSkill());

    public virtual void ClearSkill() => ForBothSides(side => side.ClearSkill());

    public virtual void BackUpRecoverTransform() => ForBothSides(side => side.BackUpRecoverTransform());

    public void ClearBuffInst(bool exceptClearable) => ForBothSides(side => side.ClearBuffInst(exceptClearable));

    public void ClearExpireBuffInst() => ForBothSides(side => side.ClearExpireBuffInst());

    public void DestroyClearAble() => ForBothSides(side => side.DestroyClearAble());

    public void SetAiLockTime(float duration) => ForBothSides(side => side.SetAiLockTime(duration));

    public void StopSync() => ForBothSides(side => side.StopSync());

    public void StopNave() => ForBothSides(side => side.StopNave());

    public void DestroyDeckGauge() => ForBothSides(side => side.DestroyDeckGauge());

    /// <summary>Has every unit remember its present shaders as the ones to return to.</summary>
    public void SetLightShader(bool recover) => NCardManager.AllUnits.ForEach(unit => unit.SetLightShader(recover));

    /// <summary>
    /// Sequence 0 is answered with null before either side is searched; otherwise the player's side
    /// is searched first and wins.
    /// </summary>
    public NPlayer? FindCardPlayer(ulong CardSeq) => CardSeq == 0 ? null : Deck?.FindCardPlayer(CardSeq) ?? Enemy?.FindCardPlayer(CardSeq);

    /// <summary>The facing from the player's spot towards the enemy's in a wave, or the reverse.</summary>
    public virtual Quaternion GetHeadingRotate(int waveIdx, bool inverse)
    {
        // The player's spots are numbered one ahead of the enemy's: wave 0 runs from the player's
        // spot 1 to the enemy's spot 0. A missing side counts as the origin.
        var heading = (Enemy?.GetSpotPos(waveIdx) ?? Vector3.Zero) - (Deck?.GetSpotPos(waveIdx + 1) ?? Vector3.Zero);
        return Quaternion.Look(inverse ? -heading : heading);
    }

    /// <summary>Units never collide with units.</summary>
    public void SetIgnoreLayerCollision()
    {
        // Three calls cover each pairing of the two unit layers, including a layer with itself.
        Physics.IgnoreLayers(Layers.Player, Layers.Player);
        Physics.IgnoreLayers(Layers.Player, Layers.EnemyPlayer);
        Physics.IgnoreLayers(Layers.EnemyPlayer, Layers.EnemyPlayer);
    }

    /// <summary>
    /// The cast gives both branches the common base type, so one m_PlayerList access serves either
    /// side. A missing manager yields an empty list.
    /// </summary>
    public IReadOnlyList<NPlayerStateInfo> Units(bool ownSide) =>
        (ownSide ? (NCardManager?)NDeckManager.sm_Instance : NEnemyManager.sm_Instance)?.m_PlayerList ?? [];

    protected static void ForBothSides(Action<NCardManager> command)
    {
        foreach (var side in BattleStatus.Sides)
            command(side);
    }
}
