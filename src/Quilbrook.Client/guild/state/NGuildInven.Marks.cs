using static Quilbrook.Data.NConstantsCS.GuildSetting;

namespace Quilbrook.Guild;

// The two layers of a guild's emblem, and the marks that tell the player something is new.
public partial class NGuildInven
{
    public bool m_IsGuildNewMember;
    public bool m_IsGuildReqMember;
    public int m_NewLab;
    public int m_NewSkill;
    public bool m_NewTraining;

    public int NewLab => m_NewLab;
    public int NewSkill => m_NewSkill;
    public bool NewTraining => m_NewTraining;

    public bool IsLobbyNew => IsReward || m_NewSkill > 0 || m_NewTraining || m_IsGuildReqMember;

    public static string GetGuildMarkFrame(int index) => $"{GuildMarkFramePrefix}{index:00}";

    public static string GetGuildMarkSymbol(int index) => $"{GuildMarkSymbolPrefix}{index:00}";

    /// <summary>The number behind a frame's or a symbol's prefix; 0 for any other name.</summary>
    public static int FindGuildMarkIndex(string? spriteName) =>
        spriteName switch
        {
            null => 0,
            _ when spriteName.Contains(GuildMarkFramePrefix) => NumberAfter(spriteName, GuildMarkFramePrefix),
            _ when spriteName.Contains(GuildMarkSymbolPrefix) => NumberAfter(spriteName, GuildMarkSymbolPrefix),
            _ => 0,
        };

    private static int NumberAfter(string name, string prefix) =>
        name.Length > prefix.Length && Invariant.TryParse(name[prefix.Length..], out int number) ? number : 0;
}
