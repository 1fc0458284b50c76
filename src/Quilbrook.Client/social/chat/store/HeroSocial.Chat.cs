using Quilbrook.Social;

namespace Quilbrook.Heroes;

// The chat's part of the heroes: a gained hero is announced with the way it was gained.
internal static partial class HeroSocial
{
    internal static partial void AnnounceComposed(uint card) =>
        NChatManager.Broadcast_Chat(NBroadcastChatWay.Compose, NChatType.GainCard, card);

    internal static partial void AnnouncePromoted(uint card) =>
        NChatManager.Broadcast_Chat(NBroadcastChatWay.Evolution, NChatType.GainCard, card);

    internal static partial void AnnounceAltarGift(uint card) =>
        NChatManager.Broadcast_Chat(NBroadcastChatWay.AngelAtlar, NChatType.GainCard, card);
}
