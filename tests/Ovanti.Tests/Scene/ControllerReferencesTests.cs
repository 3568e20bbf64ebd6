/*
 * Checks that starting the main scene fills the static controller fields listed by
 * ControllerReferences, and that Clear sets them back to null.
 */
using Ovanti.Core;
using Ovanti.Scene;
using Ovanti.Street;
using Ovanti.Ui;

namespace Ovanti.Tests.Scene;

public sealed class ControllerReferencesTests
{
    [Fact]
    public void Every_controller_of_the_main_scene_is_found_and_cleared()
    {
        using (var host = new HeadlessHost())
        {
            host.StepUntilStreetReady();
            // Reading with a null target works because the fields are static.
            var registered = ControllerReferences.Fields.Select(f => f.GetValue(null)).ToArray();
            Assert.All(registered, Assert.NotNull);
            Type[] controllers = [typeof(Game), typeof(DataCenter), typeof(Localizer), typeof(Audio), typeof(ButtonManager), typeof(MoveCamera), typeof(Ovanti.Ui.Tutorial.TutorialListener)];
            // Sorted type names are compared, so a missing, extra or doubly listed controller
            // fails.
            Assert.Equal(controllers.Select(t => t.FullName).Order(), ControllerReferences.Fields.Select(f => f.DeclaringType!.FullName).Order());
        }
        ControllerReferences.Clear();
        Assert.All(ControllerReferences.Fields, f => Assert.Null(f.GetValue(null)));
    }
}
