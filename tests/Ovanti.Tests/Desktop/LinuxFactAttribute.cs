namespace Ovanti.Tests.Desktop;

/// <summary>A test of something only Linux has (its devices, its sound library): it reports as skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "runs on Linux only";
    }
}
