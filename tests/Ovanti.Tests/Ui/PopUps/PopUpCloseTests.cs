/*
 * Runs the closing sequence on bare animators, with and without a shadow, and checks both sides of
 * the moment when the objects are hidden.
 */
using Ovanti.Platform;
using Ovanti.Tests.Platform;
using Ovanti.Ui;
using Ovanti.Ui.PopUps;

namespace Ovanti.Tests.Ui.PopUps;

public sealed class PopUpCloseTests
{
    private sealed class Host : Behaviour;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pop_up_and_its_shadow_play_their_exit_and_are_hidden_after_the_close_time(bool withShadow)
    {
        var engine = TestEngine.Create();
        var popUp = engine.CreateObject("Pop-up").AddComponent<Animator>();
        var shadow = withShadow ? engine.CreateObject("Shadow").AddComponent<Animator>() : null;
        var host = engine.CreateObject("Host").AddComponent<Host>();
        host.StartSequence(PopUpClose.Co(popUp, shadow));

        // No step has run yet, so the trigger has to be set as soon as the sequence starts.
        Assert.True(popUp.IsTriggerSet(PopUpClose.ExitTrigger));
        Assert.True(shadow?.IsTriggerSet(PopUpClose.ExitTrigger) ?? true);
        // Stops one step short of the closing time, where everything must still be active; the two
        // steps further down cross it.
        engine.Step((int)(PopUpClose.Seconds / FrameTime.FixedStep) - 1);
        Assert.True(popUp.SceneObject.ActiveSelf);
        Assert.True(shadow?.SceneObject.ActiveSelf ?? true);
        engine.Step(2);
        Assert.False(popUp.SceneObject.ActiveSelf);
        Assert.False(shadow?.SceneObject.ActiveSelf ?? false);
    }
}
