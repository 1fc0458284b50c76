/*
 * Keeps the lines on the ground that show heroes' commands, and the list that ties a line to its
 * hero, skill and target. Entering hero selection draws the missing ones through
 * UpdateTargetConnect, while choosing a target or a position takes away the selected hero's own.
 * AddTargetConnect creates a line and takes its end mark from TargetMark. The clearing methods go
 * through RemoveLines, which keeps the list and the scene in step.
 */
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Each hero's command is drawn as a line on the ground.
public partial class NTacticalSystemGui
{
    public Template? m_TargetConnectEff;

    /// <summary>At most one for each hero.</summary>
    public readonly List<NTargetConnectInfo> m_TargetConnectInfoList = [];

    public IReadOnlyList<NTargetConnectInfo> TargetConnectInfoList => m_TargetConnectInfoList;

    /// <summary>
    /// Spotlight passes these to the fade together with its units. OfType drops the nulls left by a
    /// line without an NTargetConnect or an end point.
    /// </summary>
    private IEnumerable<Node> TargetLineParts =>
        m_TargetConnectInfoList
            .SelectMany(line => (Node?[])[line.m_EffObj, line.m_EffObj.Get<NTargetConnect>()?.EndPointdObj])
            .OfType<Node>();

    public NTargetConnectInfo? FindTargetConnectInfoList(NPlayer nPlayer) => m_TargetConnectInfoList.Find(line => line.m_Player == nPlayer);

    public void AddTargetConnect(NPlayer selectedPlayer, NPlayer? tarPlayer, NSkillData? selectedSkill, Vector3 pos)
    {
        if (m_TargetConnectEff is null)
            return;
        // Removing the old line first holds the hero to one entry. Without a template the method
        // has already returned, so an old line then stays.
        ClearTargetConnectInfoList(selectedPlayer);
        var line = m_TargetConnectEff.Instantiate(BattleEffects.Root);
        m_TargetConnectInfoList.Add(new(selectedPlayer, selectedSkill, tarPlayer, line));
        var mark = TargetMark.Of(selectedPlayer, tarPlayer, selectedSkill, pos);
        line.Get<NTargetConnect>()?.InitTargetConnect(mark.Kind, selectedPlayer.Node.Position, pos, mark.Size, mark.Centre);
    }

    /// <summary>Draws the reservations that have no line yet.</summary>
    public void UpdateTargetConnect(List<NPlayer> units)
    {
        foreach (var unit in units.FindAll(unit => FindTargetConnectInfoList(unit) is null))
        {
            // The last reservation decides. A move, which has no skill, or a skill that needs
            // aiming gets a line; it ends at a live target's present position, or else at the
            // stored m_TarPos.
            if (unit.m_Ai.m_SkillReserveInfoList is [.., { m_ReserveSkillData: null or { NeedsNoAim: false } } order])
                AddTargetConnect(
                    unit,
                    order.m_ReserveTargetObj.Live,
                    order.m_ReserveSkillData,
                    order.m_ReserveTargetObj.Live?.Node.Position ?? order.m_TarPos
                );
        }
    }

    public void ClearTargetConnectInfoList() => RemoveLines(_ => true);

    public void ClearTargetConnectInfoList(NPlayer? selectedPlayer) => RemoveLines(line => line.m_Player == selectedPlayer);

    public void ClearTargetConnect(Node lineObj) => RemoveLines(line => line.m_EffObj == lineObj);

    private void RemoveLines(Predicate<NTargetConnectInfo> match)
    {
        // The nodes are destroyed before the entries go, because the list is what leads to them. A
        // line whose node is no longer live just loses its entry.
        m_TargetConnectInfoList.FindAll(match).ForEach(line => line.m_EffObj.Live?.Destroy());
        m_TargetConnectInfoList.RemoveAll(match);
    }

    /// <summary>One hero's command and the line that shows it. A move has neither skill nor target.</summary>
    public sealed record NTargetConnectInfo(NPlayer m_Player, NSkillData? m_SkillData, NPlayer? m_TargetPlayer, Node m_EffObj);
}
