/*
 * Defines the story mode's info, start and clear calls and the quest calls for paging, starting,
 * talking and clearing. Both start replies hold a game_key. In the quest flow that key goes back
 * in QuestTalkSelect and QuestStageClear, whereas AdventureStoryClear declares no key of its own
 * and reports through a NetGameResult.
 */
using Quilbrook.Net;

// The story mode and quests.
namespace WebPacket;

public sealed class AdventureStoryClear : NetProxy<AdventureStoryClear.Request, AdventureStoryClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// Only the living are listed: unlike AdventureClear, this request has no death_deck, so
        /// losses have to be worked out from the deck that was sent in.
        /// </summary>
        public List<ulong> lives_deck = [];
        public ushort monster_kill;
        public ushort boss_monster_kill;
        public List<string>? check_resource;
        public NetGameResult result = new();
    }

    public sealed class Response : ResponsePacketHeader
    {
        public NetGameResultInfo? game_result;
    }
}

public sealed class AdventureStoryInfo : NetProxy<AdventureStoryInfo.Request, AdventureStoryInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetStoryInfo> infoList = [];
    }
}

public sealed class AdventureStoryStart : NetProxy<AdventureStoryStart.Request, AdventureStoryStart.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        /// <summary>
        /// A battle is named by story, sub-story and stage together, so set all three; one left out
        /// goes as 0, which looks like a chosen index.
        /// </summary>
        public uint story_index;
        public uint story_sub_index;
        public uint stage_index;
        public int select_troops_no;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        public NetDropRewardInfo? drop_reward_info;
        public int CrystalCount;
        public int select_stage_index;
        public bool check;
    }
}

public sealed class QuestPage : NetProxy<QuestPage.Request, QuestPage.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public int quest_page;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetQuestInfo> quest_info_list = [];
    }
}

public sealed class QuestStageStart : NetProxy<QuestStageStart.Request, QuestStageStart.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public int quest_index;
        public int quest_page;
        /// <summary>
        /// Typed NTroopsNo here, while AdventureStoryStart takes the troop number as an int, so the
        /// two are not interchangeable without a conversion.
        /// </summary>
        public NTroopsNo select_troops_no;
    }

    public sealed class Response : ResponsePacketHeader
    {
        public string? game_key;
        public NetDropRewardInfo? drop_reward_info;
        public NetDropRewardInfo? trap_drop_reward_info;
        public int CrystalCount;
        public DateTime CrystalLastUpdate;
    }
}

public sealed class QuestTalkSelect : NetProxy<QuestTalkSelect.Request, QuestTalkSelect.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? game_key;
        public int quest_index;
        /// <summary>
        /// Cut, step and slot together place the choice within the quest's talk, so they must be
        /// taken from the same moment in the dialogue.
        /// </summary>
        public int quest_talk_cut;
        public int quest_talk_step;
        public int quest_talk_slot;
    }

    public sealed class Response : ResponsePacketHeader;
}

public sealed class QuestStageClear : NetProxy<QuestStageClear.Request, QuestStageClear.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public string? game_key;
        /// <summary>
        /// A byte and not a bool, so the caller must turn its outcome into a number; left unset it
        /// is 0.
        /// </summary>
        public byte success;
        public List<ulong> lives_deck = [];
        /// <summary>
        /// A signed byte, from -128 to 127: it can hold a negative value such as -1, but an index
        /// of 200 would not fit.
        /// </summary>
        public sbyte sel_reward_index;
    }

    public sealed class Response : ResponsePacketHeader
    {
        /// <summary>
        /// The result may be null while the reward lists start empty, so the lists can be looped
        /// over at once but this needs a test first.
        /// </summary>
        public NetGameResultInfo? game_result;
        public List<NetCardInfo> talk_reward_item_list = [];
        public List<NetItemInfo> talk_reward_card_list = [];
        public bool isFirst;
    }
}
