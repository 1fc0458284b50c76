/*
 * Checks that the camera's step is the distance beyond the closest point, kept between 0 and 2: 10
 * - 3 is cut to 2, 4 - 3 gives 1, and 1 - 3 gives 0.
 */
using Quilbrook.Tutorial;

namespace Quilbrook.Tests.Tutorial;

public sealed class SkillLessonTests
{
    [Theory]
    [InlineData(10, 3, 2)]
    [InlineData(5, 3, 2)]
    [InlineData(4, 3, 1)]
    [InlineData(3, 3, 0)]
    [InlineData(1, 3, 0)]
    public void TheCameraStepsTowardsTheHeroButNotPastItsClosest(float distance, float closest, float step) =>
        Assert.Equal(step, NTutoEle_SkillBattle1.FocusStepTowards(distance, closest));
}
