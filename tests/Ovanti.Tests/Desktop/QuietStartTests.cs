using Ovanti.Desktop.Audio;

namespace Ovanti.Tests.Desktop;

public class QuietStartTests
{
    /// <summary>Another program holding the null device for itself (as a second copy of the game starting at the same moment does) must not stop the sound device from opening.</summary>
    [LinuxFact]
    public void The_device_opens_while_another_program_holds_the_null_device_exclusively()
    {
        using var held = new FileStream("/dev/null", FileMode.Open, FileAccess.Write, FileShare.None);
        bool ran = false;
        QuietStart.WithoutErrorOutput(() => ran = true);
        Assert.True(ran);
    }
}
