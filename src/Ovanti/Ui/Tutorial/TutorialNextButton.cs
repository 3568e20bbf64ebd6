using Ovanti.Ui.Buttons;

namespace Ovanti.Ui.Tutorial;

/// <summary>The tutorial's full-screen next button: a lift anywhere over it moves the tutorial on.</summary>
public sealed class TutorialNextButton : TouchButton
{
    public override void TouchDown()
    {
    }

    public override void TouchLiftUp()
    {
        if (!fingerIsOffButton)
            TutorialListener.staticTutorialListenerScript?.TutorialMainButton();
    }
}
