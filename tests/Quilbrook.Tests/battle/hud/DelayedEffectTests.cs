/*
 * Steps the engine clock past the delays of nested effect parts, and past a fade whose start is
 * reset midway, to check what is on at chosen moments.
 */
using Quilbrook.Battle;

namespace Quilbrook.Tests.Battle;

public sealed class DelayedEffectTests : EngineTest
{
    [Fact]
    public void APartStartsAfterItsOwnDelayAndThoseAboveItAndStaysOn()
    {
        InlineContent.Mount(
            """
            <Template key="Resources/Effect">
              <NcDelayActive m_fDelayTime="0.5" m_fAliveTime="0.1"><Node name="Plain"/><NcDelayActive name="Late" m_fDelayTime="0.3"/></NcDelayActive>
            </Template>
            """
        );
        var effect = BuiltIn.Load<Template>("Effect")!.Instantiate();
        var shown = () => effect.Children.Where(part => part.ActiveInHierarchy).Select(part => part.Name);

        StepSeconds(0.45f);
        Assert.Empty(shown());
        // At 0.75 s the outer part has been on since 0.5 s, longer than its alive time of 0.1, yet
        // Plain still shows; Late follows at 0.5 + 0.3 = 0.8 s.
        StepSeconds(0.3f);
        Assert.Equal(["Plain"], shown());
        StepSeconds(0.1f);
        Assert.Equal(["Plain", "Late"], shown());
    }

    [Fact]
    public void AFadeKeepsItsProgressWhenItChangesClocks()
    {
        var fade = new Node("Effect").Add<NcShaderParam>();
        StepSeconds(0.4f);

        fade.ResetStartTime();
        StepSeconds(0.3f);

        // Only 0.3 s have passed since the reset but 0.7 s since the start, so the time before the
        // reset still counts.
        Assert.False(fade.Enabled);
    }
}
