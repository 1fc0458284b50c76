using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.User;

// The battle's part of the account's replies: the attempt that the sign-in fills and the panel before a battle.
internal sealed partial class LiveUserTargets
{
    public partial IStageStanding Stage => ReplyTargets.Required(NStageInstance.sm_Instance);

    public partial IFormationShown? GameReady => NPanelGameReadyGui.sm_Instance;
}

// The battle's part of the tutorial's replies: the attempt that keeps a tutorial battle's result.
internal sealed partial class LiveTutorialTargets
{
    public partial IStageStanding Stage => ReplyTargets.Required(NStageInstance.sm_Instance);
}
