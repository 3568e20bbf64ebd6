namespace Ovanti.Platform;

/// <summary>How an image covers its box.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the box.</summary>
    Simple,

    /// <summary>Only the part given by <see cref="Image.fillAmount"/> is drawn.</summary>
    Filled,
}

/// <summary>The direction a filled image grows in.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A sprite (or a plain colour when there is none) on a canvas.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>The drawn part of a filled image, 0..1.</summary>
    public float fillAmount = 1f;

    /// <summary>Keeps the sprite's own proportions inside the box.</summary>
    public bool preserveAspect;
}
