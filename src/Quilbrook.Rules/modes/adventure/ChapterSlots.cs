namespace Quilbrook.Modes;

/// <summary>The slots of a chapter's stages that the game's rules name.</summary>
public static class ChapterSlots
{
    /// <summary>The slot that must be cleared on Epic before a chapter's crystal dungeon opens.</summary>
    public const int DungeonGateSlot = 9;

    /// <summary>The slot of a chapter's boss on Easy and Normal.</summary>
    public const int BossSlot = 10;
}
