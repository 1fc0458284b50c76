using Quilbrook.App;
using static Quilbrook.Battle.NPlayerStateInfo;

namespace Quilbrook.Battle;

// Loot flies from a fallen enemy to the row of drop icons.
public partial class NSceneGameRootGui
{
    private const string DropProjectile = "bundle/gui/ingame/projGui_Gold";

    public Template? m_DropIconPrefab;

    /// <summary>A sprite for each drop type but <see cref="NDeathSpawnType.None"/>.</summary>
    [SpriteName]
    public string[] m_DropIconNameList = [];
    public Grid? m_Grid_DropIcon;

    /// <summary>
    /// Has a drop's icon and the loot that flies to it kept ahead, for a fight whose foes carry loot: the first flight built
    /// its tree in the frame that launched it, some eighty kilobytes.
    /// </summary>
    public void KeepDropsAhead()
    {
        m_DropIconPrefab?.KeepCopiesAhead(1);
        BattleEffects.Load(DropProjectile)?.KeepCopiesAhead(1);
    }

    public IEnumerator SpawnDropGuiCo(float waitTime, Node spawnObj, NDeathSpawnType deathSpawnType)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        if (m_Grid_DropIcon is null || m_DropIconPrefab is null || DropIconName(deathSpawnType) is not { } sprite)
            yield break;
        if (Battle?.UI_Cam is not { } layer || BattleEffects.Load(DropProjectile) is not { } projectile)
            yield break;

        // The icon holds its place unseen until the loot lands on it.
        var icon = NGuiBase.AddChild(m_Grid_DropIcon.Node, m_DropIconPrefab).Get<Sprite>()!;
        (icon.SpriteName, icon.Alpha) = (sprite, 0);
        Gui.LayOut();
        NGuiBase
            .AddChild(layer, projectile)
            .Get<NProjectileGui>()
            ?.Launch(NUtil.GetWorldToSceenPos(spawnObj, Node.Layer), icon.Node.Position, deathSpawnType);
    }

    public void ShowDropIcon(NDeathSpawnType deathSpawnType, bool show)
    {
        foreach (var icon in m_Grid_DropIcon?.Node.GetAllInChildren<Sprite>(includeInactive: true) ?? [])
        {
            if (icon.SpriteName == DropIconName(deathSpawnType))
                icon.Alpha = 1;
        }
    }

    public string? DropIconName(NDeathSpawnType type) => m_DropIconNameList.ElementAtOrDefault((int)type - 1);
}
