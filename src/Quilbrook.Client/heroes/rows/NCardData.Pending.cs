/*
 * Answers 0 for enhance points, whatever grade, amp or level comes in.
 */
namespace Quilbrook.Heroes;

public partial class NCardData
{
    public static uint EnhancePoint(int grade, float amp = 1) => 0;

    public static uint Enhance2EnhancePoint(int grade, int level) => 0;
}
