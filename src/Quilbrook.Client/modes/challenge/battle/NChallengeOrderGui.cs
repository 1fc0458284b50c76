using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Modes;

/// <summary>For staff: the order in which the units of both sides act, the player's first.</summary>
public partial class NChallengeOrderGui : Component
{
    private static readonly Color Own = new(0.31f, 0.62f, 1f);
    private static readonly Color Rival = new(1f, 0.37f, 0.42f);

    public required Template m_ChallengeOrderIconPrefab;
    public Grid? m_GridSkillOrder;
    public Grid? m_GridUltiOrder;

    public void UpdateOrder()
    {
        List<NPlayer> units =
        [
            .. NDeckManager.sm_Instance?.GetPlayerList(null) ?? [],
            .. NEnemyManager.sm_Instance?.GetPlayerList(null) ?? [],
        ];
        units = units.FindAll(unit => unit.m_Ai is NBattleBehaviourAi);
        foreach (var grid in (Grid?[])[m_GridSkillOrder, m_GridUltiOrder])
        {
            if (grid is null)
                continue;
            NUtil.DestroyChildren(grid.Node);
            foreach (var unit in units)
            {
                var icon = NGuiBase.AddChild(grid.Node, m_ChallengeOrderIconPrefab).Get<NChallengeOrderIcon>();
                if (icon is null)
                    continue;
                if (unit.CardData is { } row)
                    row.ShowPortrait(icon.m_SpPic);
                icon.m_SpFrame.Color = unit.TeamFlag == NTeamFlag.User ? Own : Rival;
            }
            grid.Reposition();
        }
    }
}

/// <summary>One unit in the turn order.</summary>
public partial class NChallengeOrderIcon : Component
{
    public required Sprite m_SpFrame;
    public required Sprite m_SpPic;
    public Label? m_TxOrder;
}

/// <summary>A clear panel that moves the battle on to its rewards when its own animation calls for it.</summary>
public partial class NPanelChallengeClearGui : Component
{
    public void DestroySelf()
    {
        Node.Destroy();
        NGameManager.sm_GameManager?.SetGameState(NGameState.NGameState_GameReward);
    }
}
