/*
 * Defines the calls that raise a hero's skill, extract from a hero, and load or save skill macros.
 * Both skill calls name a card and a devil item by sequence and take a material list that starts
 * empty. The macro calls are a load and save pair, but they don't share an element type.
 */
using Quilbrook.Net;

// Hero skills and skill macros.
namespace WebPacket;

public sealed class SkillEnhance : NetProxy<SkillEnhance.Request, SkillEnhance.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong base_card_seq;
        public uint base_skill_index;
        public ulong devil_item_seq;
        public List<NetUseMaterial> use_material = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public uint after_gold;
        public uint after_ruby;
        public uint after_skill_level;
        /// <summary>
        /// Returned by the reply as well as sent in the request. It isn't nullable, so 0 is what an
        /// unfilled field shows.
        /// </summary>
        public ulong devil_item_seq;
    }
}

public sealed class SkillExtraction : NetProxy<SkillExtraction.Request, SkillExtraction.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public ulong base_card_seq;
        public ulong devil_item_seq;
        public bool use_ruby_flag;
        public List<NetUseMaterial> use_material = [];
    }

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetRewardData> package = [];
        public uint after_ruby;
    }
}

public sealed class SkillMacroInfo : NetProxy<SkillMacroInfo.Request, SkillMacroInfo.Response>
{
    public sealed class Request : RequestPacketHeader;

    public sealed class Response : ResponsePacketHeader
    {
        public List<NetSkillMacroData> skillmacro_info_list = [];
    }
}

/// <summary>
/// Loading yields NetSkillMacroData but saving takes NetSkillMacroInfo, so a loaded list can't be
/// passed straight back and each entry has to be converted. The troop type and number apply to the
/// whole list.
/// </summary>
public sealed class SkillMacroSave : NetProxy<SkillMacroSave.Request, SkillMacroSave.Response>
{
    public sealed class Request : RequestPacketHeader
    {
        public TroopType troopType;
        public NTroopsNo troopsNo;
        public List<NetSkillMacroInfo> skillmacro_info_list = [];
    }

    public sealed class Response : ResponsePacketHeader;
}
