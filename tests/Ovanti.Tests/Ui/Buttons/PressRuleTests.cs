/*
 * Plays short scripts of finger and enable steps against one card and checks how often it acted,
 * its face, its label's height and whether it still counts as engaged. Each step changes one
 * thing, then the pointer is sent and one frame run.
 */
using System.Numerics;
using Ovanti.Platform;
using Ovanti.Tests.Platform;

namespace Ovanti.Tests.Ui.Buttons;

public sealed class PressRuleTests
{
    /// <summary>
    /// A point clear of the card: lifting here gives no act.
    /// </summary>
    private static readonly Vector2 Off = new(1000, 100);

    /// <summary>
    /// Steps: down, off (the finger slides off), on (back onto it), up, disable, enable; the finger
    /// reaches the card through the interface's event system.
    /// </summary>
    [Theory]
    [InlineData("down up", 1, "normal", 24, false)]
    [InlineData("down", 0, "pressed", -16, true)]
    [InlineData("down off", 0, "pressed", -16, true)]
    [InlineData("down off up", 0, "normal", 24, false)]
    [InlineData("down off on up", 1, "normal", 24, false)]
    [InlineData("down disable", 0, "disabled", -16, false)]
    [InlineData("down disable up", 0, "disabled", -16, false)]
    [InlineData("down enable", 0, "pressed", -16, true)]
    [InlineData("down enable up", 1, "normal", 24, false)]
    [InlineData("disable down up", 0, "disabled", 24, false)]
    [InlineData("disable enable down up", 1, "normal", 24, false)]
    public void The_common_press_rule(string steps, int acts, string face, float labelY, bool engaging)
    {
        var engine = TestEngine.Create();
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var card = Cards.Add(engine, canvas, new Vector2(0, -400));
        engine.Step();
        // Read after the first frame, once the layout has placed the card.
        var on = card.GetComponent<RectTransform>()!.Layout.Centre;
        var at = on;
        // Finger and position carry over between steps, so "off" after "down" is a drag, and
        // "disable" leaves the finger where it was.
        bool down = false;
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "down": down = true; break;
                case "up": down = false; break;
                case "off": at = Off; break;
                case "on": at = on; break;
                case "disable": card.SetButtonDisabled(); break;
                case "enable": card.SetButtonEnabled(); break;
            }
            engine.Input.SetPointer(down, at);
            engine.Step();
        }
        Assert.Equal(acts, card.acts);
        Assert.Equal(face, card.face!.sprite!.Name);
        // The label drops from 24 to -16 while pressed. Disabling in mid-press leaves it at -16,
        // even after the lift, whereas a card disabled beforehand keeps 24.
        Assert.Equal(new Vector2(0, labelY), card.label!.anchoredPosition);
        Assert.Equal(engaging, card.playerEngagingButton);
    }
}
