namespace Quilbrook.Events;

/// <summary>The tabs of the post box.</summary>
public enum POST_GROUP
{
    GIFT,
    STAMINA,
    HONOR,
    LOTTERY,
    LETTER,
    CARD,
    MAX,
}
