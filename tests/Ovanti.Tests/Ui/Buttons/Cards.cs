/*
 * Supplies a minimal card for testing the press behaviour inherited from QorButton. CountingCard
 * hands the base class its face, label and label heights and counts calls to Act, while Cards.Add
 * builds the objects and wires them to it.
 */
using System.Numerics;
using Ovanti.Platform;
using Ovanti.Ui.Buttons;

namespace Ovanti.Tests.Ui;

/// <summary>A card button of the common rule that counts its actions, as the menus' card classes are.</summary>
public sealed class CountingCard : QorButton
{
    /// <summary>
    /// The label sits at y 24 at rest and drops 40 units to -16 while pressed.
    /// </summary>
    public static readonly LabelDrop Places = new(KeepX: false, PressedY: -16, ReleasedY: 24);

    public Image? face;
    public RectTransform? label;
    public int acts;

    protected override Image? Face => face;

    protected override RectTransform? Label => label;

    protected override LabelDrop Drop => Places;

    protected override bool KeepsEngagingFlag => true;

    protected override void Act() => acts++;
}

/// <summary>Builds counting cards with faces named "normal", "pressed" and "disabled".</summary>
public static class Cards
{
    public static CountingCard Add(Engine engine, SceneObject parent, Vector2 position)
    {
        var o = engine.CreateObject("Card", parent);
        var rt = o.AddComponent<RectTransform>();
        rt.SetAnchor(new Vector2(0.5f, 1));
        rt.anchoredPosition = position;
        rt.sizeDelta = new Vector2(600, 240);
        var face = o.AddComponent<Image>();
        var labelObject = engine.CreateObject("Label", o);
        var label = labelObject.AddComponent<RectTransform>();
        // Starts the label at its released height, so a card disabled before any touch still reads
        // 24, as a press on it moves nothing.
        label.anchoredPosition = new Vector2(0, CountingCard.Places.ReleasedY);
        var card = o.AddComponent<CountingCard>();
        card.face = face;
        card.label = label;
        card.buttonNormal = Sprite.Named("normal");
        card.buttonDepressed = Sprite.Named("pressed");
        card.buttonDisabled = Sprite.Named("disabled");
        face.sprite = card.buttonNormal;
        return card;
    }
}
