/*
 * Shows on the battlefield what can be chosen and what is already ordered, as the steps of
 * SetTacticalMode ask for it. Add creates a widget under the UI camera and records it in its list,
 * and Empty closes the pieces still alive and forgets the list. Fading units and drawing the range
 * ring likewise undo the former state before setting a new one. Rim colours are not recorded, so
 * ClearPlayerHighlighter resets them over NCardManager.AllUnits.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Markers on the units that can be chosen, badges on those with orders, rim colours, faded units and the range ring.
public partial class NTacticalSystemGui
{
    private const float PanelFadeTime = 0.4f;

    public Template? m_TacticalSelectPrefab,
        m_TacticalReservePrefab,
        m_TacticalCommandPrefab;
    public Template? m_RangeAttackEff;
    public Color m_SelectHeroColor,
        m_TargetHeroColor,
        m_TargetEnemyColor;

    private readonly List<NTacticalSelectGui> m_TacticalSelectGuiList = [];
    private readonly List<NTacticalReserveGui> m_TacticalReserveGuiList = [];
    private readonly List<NTacticalCommandGui> m_TacticalCommandGuiList = [];
    /// <summary>
    /// Remembers whom SetDisappear faded, so that ClearDisappear can restore exactly those units.
    /// </summary>
    private readonly List<NPlayer> m_DisappearList = [];
    private Node? m_RangeAttack;

    public static void SetPlayerHighlighter(List<NPlayer> units, Color color) => units.ForEach(unit => unit.SetRimColor(color, false));

    /// <summary>
    /// Puts back the battle's own rim colour, or black when there is no battle.
    /// </summary>
    public static void ClearPlayerHighlighter() => SetPlayerHighlighter(NCardManager.AllUnits, Battle?.m_PlayerRimColor ?? Color.Black);

    /// <summary>Colours targets by their side.</summary>
    public void SetPlayerHighlighter(List<NPlayer> units) =>
        units.ForEach(unit => unit.SetRimColor(IsCommandable(unit) ? m_TargetHeroColor : m_TargetEnemyColor, false));

    public NTacticalSelectGui? FindTacticalSelectGuiByCardGroup(int cardGroup) =>
        m_TacticalSelectGuiList.Find(marker => marker.Player?.CardData?.m_CardGroup == cardGroup);

    public void ShowTacticalSelectGuiList(bool show) => m_TacticalSelectGuiList.ForEach(marker => marker.ShowIndicate(show));

    public void ClearTacticalSelectGuiList() => Empty(m_TacticalSelectGuiList, marker => marker.CloseTacticalSelect());

    /// <summary>
    /// Rebuilds the badges from nothing, so a unit whose order has gone loses its badge and none is
    /// shown twice.
    /// </summary>
    public void UpdateTacticalReserveGui(List<NPlayer> units)
    {
        ClearTacticalReserveGuiList();
        units.ForEach(unit => AddTacticalReserveGui(unit.Node));
    }

    public void AddTacticalReserveGui(Node obj)
    {
        // A unit earns a badge by being on the move or by holding at least one reservation; for
        // others the call does nothing.
        if (obj.Get<NPlayer>() is { m_Ai: { m_AiState: NAiState.AiState_Move } or { m_SkillReserveInfoList.Count: > 0 } } unit)
            Add(m_TacticalReservePrefab, m_TacticalReserveGuiList)?.InitTacticalReserve(unit);
    }

    public void ClearTacticalReserveGuiList() => Empty(m_TacticalReserveGuiList, badge => badge.DestroySelf());

    public void ClearTacticalReserveGuiList(Node obj)
    {
        // Takes the badge out of the list before destroying it, so that a later Empty does not
        // close it again. ChooseAction uses this for the hero whose panel opens.
        if (m_TacticalReserveGuiList.Find(badge => badge.m_AttachObj == obj) is { } found && m_TacticalReserveGuiList.Remove(found))
            found.DestroySelf();
    }

    public NTacticalCommandGui? FindTacticalCommandGui(NPlayer nPlayer) =>
        m_TacticalCommandGuiList.Find(panel => panel.m_AttachObj == nPlayer.Node);

    public void ClearTacticalCommandGuiList() =>
        Empty(
            m_TacticalCommandGuiList,
            panel =>
            {
                // ChooseTarget hides the frame but leaves the panel in the list. Such a panel has
                // nothing to fade and is destroyed at once, while a visible one fades out first.
                if (panel.m_CommandFrame.Active)
                    panel.CloseTacticalCommand(PanelFadeTime);
                else
                    panel.DestroySelf();
            }
        );

    public void SetDisappear(List<NPlayer> units)
    {
        // Restores the units of the previous call first; otherwise they would stay faded when the
        // new list leaves them out.
        ClearDisappear();
        units.ForEach(unit => unit.SetFadeShader());
        m_DisappearList.AddRange(units);
    }

    public void ClearDisappear() =>
        Empty(
            m_DisappearList,
            unit =>
            {
                // A unit with a locked shader keeps it, yet still leaves the list.
                if (!unit.m_LockShader)
                    unit.RecoverShader();
            }
        );

    public void SetRangeAttack(NPlayer nPlayer, NSkillData nSkill)
    {
        ClearRangeAttack();
        // The ring is scaled by its diameter, and the sight rate widens base skills alone. With a
        // range of 3 and a rate of 1.5 a base skill gets 2 * 3 * 1.5 = 9, another skill 6.
        var diameter = 2 * nSkill.m_AttackRage * (nPlayer.m_Ai.IsBaseSkill(nSkill) ? nPlayer.m_Ability.GetTotalSightRate() : 1);
        m_RangeAttack = ShowPick(m_RangeAttackEff, nPlayer.Node.Position);
        m_RangeAttack?.LocalScale = new(diameter, 1, diameter);
        // A skill aimed at the ground makes the camera chase the ring; ClearRangeAttack has to end
        // that.
        if (nSkill.IsAimedAtSpot)
            m_MainCamera?.AddChaseObj(m_RangeAttack);
    }

    public void ClearRangeAttack()
    {
        if (m_RangeAttack.Live is not { } ring)
            return;
        // The camera lets go of the ring before it is released. This also runs for rings that were
        // not chased.
        m_MainCamera?.RemoveChaseObj(ring);
        SelfDestruct.Release(ring);
        m_RangeAttack = null;
    }

    private static T? Add<T>(Template? template, List<T> shown)
        where T : Component
    {
        // Gives null when the template, the battle's UI camera or the wanted component is missing,
        // which is why callers go on with ?. after it.
        if (template is null || Battle?.UI_Cam is not { } layer || NGuiBase.AddChild(layer, template).Get<T>() is not { } added)
            return null;
        shown.Add(added);
        return added;
    }

    private static void Empty<T>(List<T> shown, Action<T> close)
        where T : Component
    {
        // FindAll works on a copy, so a close action that alters the list does not disturb the
        // loop. Pieces that are already dead are skipped but still cleared.
        shown.FindAll(piece => piece.IsAlive).ForEach(close);
        shown.Clear();
    }

    private void AddMarkers(List<NPlayer> units) =>
        units.ForEach(unit => Add(m_TacticalSelectPrefab, m_TacticalSelectGuiList)?.InitTacticalSelectGui(unit.Node));
}
