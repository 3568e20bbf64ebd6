using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// The darkening of a tutorial step: four bands that cover everything but a hole. The bands take the
/// finger, so only what lies in the hole can be touched.
/// </summary>
public sealed class TutorialMask : Behaviour
{
    /// <summary>The four bands, each a dark image anchored at the screen's bottom left.</summary>
    public Image[] bands = [];

    /// <summary>The hole last shown, in screen units.</summary>
    public (Vector2 min, Vector2 max) hole;

    /// <summary>Places the bands around a hole given in screen units and shows them.</summary>
    public void ShowHole(Vector2 holeMin, Vector2 holeMax)
    {
        hole = (holeMin, holeMax);
        var placed = MaskHole.Bands(holeMin, holeMax, Engine.ScreenSize);
        for (int i = 0; i < bands.Length && i < placed.Length; i++)
        {
            var rt = bands[i].RectTransform;
            rt.anchoredPosition = placed[i].at;
            rt.sizeDelta = placed[i].size;
        }
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
