namespace Quilbrook.Guild;

/// <summary>The price of the guild's camp types, which the enhance panel shows and the realm charges the guild's gold.</summary>
public static class GuildCamps
{
    /// <summary>What raising a camp type from this level costs the guild's gold: more for every ten levels.</summary>
    public static int EnhanceCost(int level) => level * ((level + 1) / 10 * 300 + 10000);
}
