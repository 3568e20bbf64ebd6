namespace Ovanti.Street;

/// <summary>
/// The zoom between the street and the home lot: the camera's orthographic size and the sky
/// objects' scale grow or shrink a step a frame, at rates proportional to the frame time, so a zoom
/// takes about 0.94 s at any frame rate.
/// </summary>
public static class CameraZoom
{
    public const float StreetSize = 7.5f;

    public const float HomeSize = 9.75f;

    /// <summary>Orthographic size gained or lost per second of zoom.</summary>
    public const float SizeRatePerSecond = 2.4f;

    /// <summary>Sky objects' scale gained or lost per second of zoom.</summary>
    public const float SkyScaleRatePerSecond = 0.32f;

    /// <summary>The sky objects' scale at the home lot; on the street it is 1.</summary>
    public const float HomeSkyScale = 1.3f;

    /// <summary>The zoom out goes on while another step stays below the home lot's size.</summary>
    public static bool KeepsGrowing(float size, float rate) => size + rate < HomeSize;

    /// <summary>The zoom in goes on while another step stays above the street's size.</summary>
    public static bool KeepsShrinking(float size, float rate) => size - rate > StreetSize;
}
