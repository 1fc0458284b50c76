using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>The families of game modes that battle rules treat alike.</summary>
public static class GameModeKinds
{
    extension(NGameMode mode)
    {
        /// <summary>One player's deck against another's, opened by an intro panel and fought where the units spawn.</summary>
        public bool IsDuel => mode is NGameMode.Challenge or NGameMode.PvPFriend or NGameMode.PvPManual;

        /// <summary>Both decks fight by themselves: the player gives no orders.</summary>
        public bool IsFoughtUnattended => mode is NGameMode.Challenge or NGameMode.PvPFriend or NGameMode.GuildWar;

        public bool IsRaid => mode is NGameMode.Raid or NGameMode.Event_Raid;
    }
}
