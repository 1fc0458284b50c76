using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The guild's part of the heroes' replies: the heroes lent to it, the choice of heroes to lend, the training ground and
// the war's attack that they redraw.
internal sealed partial class LiveHeroTargets
{
    public partial IGuildSentHeroes Guilds => ReplyTargets.Required(NGuildInven.sm_Instance);

    public partial IGuildSendDeck? GuildSendDeck => NPanelGuildSendDeckTroopDlg.sm_Instance;

    public partial IGuildTrainingScreen? GuildTraining => NGuildTrainingGui.sm_Instance;

    public partial ITroopChoice? GuildWarAttack => NGuildWarAttackDlg.sm_Instance;
}
