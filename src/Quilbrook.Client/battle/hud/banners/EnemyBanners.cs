/*
 * Puts an enemy's name on a banner. On spawning, both classes take the name from the given
 * player's card, and keep the label's present text if there is none.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>Introduces a boss by name.</summary>
public partial class NIntroBossGui : NPanelGuiBase
{
    public required Label m_CardName;

    public override void OnSpawnGui(NPlayer? nPlayer, float duration, float smoothDestroyTime) =>
        m_CardName.Text = nPlayer?.CardData?.GetCardNameNS() ?? m_CardName.Text;

    /// <summary>
    /// Looks the boss up by class, not by the spawned player, and blanks the label when none is
    /// found.
    /// </summary>
    public override void UpdatePanelGuiText() =>
        m_CardName.Text = NGameManager.sm_GameManager?.GetPlayerByClass(NConstantsCS.Troops.Mob_Class_Boss)?.m_CardInstance is { } boss
            ? $"{boss.GetCardName()} - {NUtil.Localize("ID_BOSS")}"
            : "";
}

/// <summary>Introduces an epic enemy by name.</summary>
public partial class NIntroEpicGui : NGuiBase
{
    public required Label m_CardName;

    public override void OnSpawnGui(NPlayer? nPlayer, float duration, float smoothDestroyTime) =>
        m_CardName.Text = nPlayer?.CardData?.GetCardNameNS() ?? m_CardName.Text;
}
