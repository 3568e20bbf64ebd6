using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Focus;

namespace Ovanti.Tests.Progression.Homes;

/// <summary>
/// The realtor's office stands over everything the street's screen shows: the top bar's gear, cash
/// counter, radio and gem counter neither draw over it nor take its clicks or the keyboard's ring,
/// and in a wide window the street beside it is dimmed. Opened where a player opens it.
/// </summary>
public sealed class RealtorOfficeCoverTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-realtor-cover-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;
    private readonly ButtonManager buttons;

    public RealtorOfficeCoverTests()
    {
        host = new HeadlessHost(dataDirectory: folder, prepareDataDirectory: (dir, clock) => Ovanti.Tools.StreetFixtures.Write("near-home", dir, clock));
        host.StepUntilStreetReady();
        buttons = ButtonManager.staticButtonManagerScript!;
        host.Press(host.Game.uiTabTogglesArray[Ovanti.Core.Game.PlayerTab].SceneObject);
        host.StepSeconds(1);
        host.Press(host.Game.prestigeButton!);
        host.StepSeconds(2);
        Assert.True(buttons.prestigeBrowserPopUp!.ActiveInHierarchy);
    }

    public void Dispose()
    {
        host.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private SceneObject Office => buttons.prestigeMenuCanvas!;

    private (string Name, SceneObject Item)[] TopBarItems() =>
    [
        ("settings button", buttons.settingsCanvas!),
        ("cash counter", host.Game.cashText!.SceneObject),
        ("radio button", buttons.radioBtnAnimator!.SceneObject),
        ("gem counter", host.Game.gemIconRt!.SceneObject),
        ("gem marketplace button", buttons.gemMarketplaceCanvas!),
    ];

    [Fact]
    public void The_top_bar_is_drawn_under_the_office_and_a_click_on_any_of_it_lands_on_the_office()
    {
        int officeOrder = Office.GetComponent<RectTransform>()!.Canvas!.sortingOrder;
        foreach (var (name, item) in TopBarItems())
        {
            Assert.True(item.ActiveInHierarchy, $"the {name} is not showing, so it cannot show the fault");
            Assert.True(item.GetComponent<RectTransform>()!.Canvas!.sortingOrder < officeOrder, $"the {name} is drawn over the office");
            var hit = host.Engine.EventSystem.RaycastAt(HeadlessHost.ScreenCentreOf(item));
            Assert.True(Within(hit, Office), $"a click on the {name} lands on {hit?.name}");
        }
        host.Press(buttons.settingsCanvas!);
        host.StepSeconds(1);
        Assert.False(buttons.settingsAlreadyClicked);
    }

    [Fact]
    public void Tab_goes_round_the_office_only()
    {
        var focus = host.Engine.Behaviours.OfType<KeyboardFocus>().Single();
        var seen = new HashSet<SceneObject>();
        for (int i = 0; i < 8; i++)
        {
            host.Engine.Keyboard.PressKey(Key.Tab);
            host.Step(2);
            Assert.True(Within(focus.Focused, Office), $"Tab reached {focus.Focused?.name}");
            seen.Add(focus.Focused!);
        }
        Assert.Contains(buttons.prestigeCloseButton!, seen);
        Assert.Contains(buttons.prestigePurchaseBtnScript!.SceneObject, seen);
    }

    /// <summary>A plain shade over the whole screen is what the drawer spreads across a wide window; the room's picture keeps to the column.</summary>
    [Fact]
    public void The_office_is_a_plain_shade_over_the_whole_screen_under_the_room()
    {
        var shade = Office.GetComponent<Image>()!;
        var root = Office.GetComponent<RectTransform>()!.Canvas!.SceneObject.GetComponent<RectTransform>()!;
        Assert.Null(shade.sprite);
        Assert.True(shade.color.A > 0);
        Assert.True(Office.GetComponent<RectTransform>()!.Layout.CoversWhole(root.Layout));
    }

    private static bool Within(SceneObject? o, SceneObject root)
    {
        for (; o is not null; o = o.Parent)
            if (o == root)
                return true;
        return false;
    }
}
