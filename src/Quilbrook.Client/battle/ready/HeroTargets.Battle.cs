using Quilbrook.Battle;

namespace Quilbrook.Heroes;

// The battle's part of the troops' replies: the panel before a battle, whose troop they redraw.
internal sealed partial class LiveHeroTargets
{
    public partial IGameReadyPanel? GameReady => NPanelGameReadyGui.sm_Instance;
}
