/*
 * Starts the game headless and inspects the live scene by reflection and by its drawn sprites.
 * AllObjects walks the object tree; the first test looks at the public fields of each game
 * behaviour on it and sorts the empty ones into excused and unexcused. The list of excuses is
 * checked in both directions: an empty field must be on it, and an entry that excused nothing
 * fails the test. The second test gathers the sprites in use and looks for their files next to the
 * test build.
 */
using Ovanti.Bonuses.Gems;
using Ovanti.Bonuses.MoneyRain;
using System.Reflection;
using Ovanti.Bonuses.Rewards;
using Ovanti.Bonuses.FlyingObjects;
using Ovanti.Core;
using Ovanti.Persistence.Cloud;
using Ovanti.Platform;
using Ovanti.Street.Customers;
using Ovanti.Progression.Away;
using Ovanti.Progression.Boosters;
using Ovanti.Progression.Construction;
using Ovanti.Ui;
using Ovanti.Ui.Menus;
using Ovanti.Ui.PopUps;
using Ovanti.Ui.Settings;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Tests.Scene;

/// <summary>
/// Checks the main scene the way an editor checks a scene file: every public reference of every game
/// behaviour is wired, unless listed below with the reason it is not yet, and every sprite the scene
/// draws has its SVG in assets/sprites.
/// </summary>
public sealed class MainSceneLintTests : IDisposable
{
    /// <summary>A reference left unwired on purpose, with its reason; <c>Only</c> narrows it to some behaviours.</summary>
    private sealed record NotWired(Type Type, string Field, string Reason, Func<Behaviour, bool>? Only = null)
    {
        /// <summary>
        /// The type must match exactly; a subclass is not covered. Only runs last, after the type
        /// is known, so the casts in the list cannot fail. The two conditional settings-button
        /// entries each need the other field to be set: a button with neither label nor animator is
        /// excused by neither and reported for both.
        /// </summary>
        public bool Covers(Behaviour b, string name) => b.GetType() == Type && name == Field && (Only?.Invoke(b) ?? true);
    }

    /// <summary>The references not wired, each with its reason. The list shrinks as features land.</summary>
    private static readonly NotWired[] NotWiredYet =
    [
        new(typeof(Game), nameof(Game.currentMenuAnimator), "the tab bar sets it when a menu opens or closes"),
        new(typeof(QorButtonEndGame), nameof(QorButtonEndGame.buttonDisabled), "the end-game button is never disabled"),
        new(typeof(QorButtonRealtor), nameof(QorButtonRealtor.buttonDisabled), "the realtor's icon, arrows and close buttons are never disabled"),
        new(typeof(QorButtonReview), nameof(QorButtonReview.buttonDisabled), "the review buttons are never disabled"),
        new(typeof(QorButtonSettingsMenu), nameof(QorButtonSettingsMenu.buttonDisabled), "the settings feature's buttons are never disabled"),
        new(typeof(QorButtonSettingsMenu), nameof(QorButtonSettingsMenu.buttonTextRt), "a round button has no label", b => ((QorButtonSettingsMenu)b).myBtnAnimator is not null),
        new(typeof(QorButtonSettingsMenu), nameof(QorButtonSettingsMenu.myBtnAnimator), "only the round buttons bump when pressed", b => ((QorButtonSettingsMenu)b).buttonTextRt is not null),
        new(typeof(QorButtonLoadCloudNewGame), nameof(QorButtonLoadCloudNewGame.buttonDisabled), "a new game can always be chosen"),
        new(typeof(QorButtonReturnPopUp), nameof(QorButtonReturnPopUp.buttonDisabled), "the welcome-back offers are never disabled: the gem offer is hidden instead"),
        new(typeof(QorButtonCollect), nameof(QorButtonCollect.buttonDisabled), "collecting is always possible"),
        new(typeof(QorButtonBoosterFORSURE), nameof(QorButtonBoosterFORSURE.buttonDisabled), "the pop-up's YES is never disabled: it buys nothing when the gems fall short"),
        new(typeof(QorButtonBoosterNOWAY), nameof(QorButtonBoosterNOWAY.buttonDisabled), "the pop-up's NO is never disabled"),
        new(typeof(Purchaser), nameof(Purchaser.currentPurchaseButtonBeingTouched), "the marketplace sets it when a purchase starts"),
        new(typeof(GemOrCoinScript), nameof(GemOrCoinScript.myTwinkle), "a gem borrows its twinkle from the pool while it sparkles"),
        new(typeof(MoneyRainRadioRoomPiece), nameof(MoneyRainRadioRoomPiece.moneyRainManager), "a bill is given the manager that spawns it"),
        new(typeof(Building), nameof(Building.myBuildingImage), "the store front is a sprite until the Persian layout swaps store pictures"),
        new(typeof(Building), nameof(Building.timerText), "the first store fills in a second and shows no timer", b => ((Building)b).storeNumber == 0),
        new(typeof(Building), nameof(Building.doorImage), "the newspaper stand has no door", b => ((Building)b).storeNumber == 0),
        new(typeof(Building), nameof(Building.myDoorSpriteZero), "the newspaper stand has no door", b => ((Building)b).storeNumber == 0),
        new(typeof(Building), nameof(Building.myDoorAnimator), "the newspaper stand has no door", b => ((Building)b).storeNumber == 0),
        new(typeof(FlyingObjectManager), nameof(FlyingObjectManager.currentFlyingObject), "set when a flight starts"),
        new(typeof(FlyingObjectManager), nameof(FlyingObjectManager.myCurrentRt), "set when a flight starts"),
        new(typeof(FlyingObjectManager), nameof(FlyingObjectManager.myCurrentAnimator), "set when a flight starts"),
        new(typeof(Customer), nameof(Customer.myLinkedBuilding), "a customer is given its store when the store sends it"),
        new(typeof(Customer), nameof(Customer.doorSoundAudioSource), "a customer is given the game's sound source when its store sends it"),
    ];

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Walks the tree with a stack of its own instead of recursion. Inactive objects are included,
    /// since nothing here tests for that, so closed menus and pop-ups are checked as well. The walk
    /// is lazy: the scene must not change while a caller is enumerating it.
    /// </summary>
    private IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>(host.Engine.Roots);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            foreach (var child in o.Children)
                stack.Push(child);
        }
    }

    /// <summary>
    /// Decides which field types count as something to wire. Numbers, strings and other plain
    /// values are left out, because an unset one cannot be told from a chosen default.
    /// </summary>
    private static bool IsReference(Type t) =>
        t == typeof(SceneObject) || t == typeof(Sprite) || t == typeof(AudioClip) || t == typeof(Font)
        || t.IsInterface || t.IsSubclassOf(typeof(Component));

    [Fact]
    public void Every_public_reference_of_every_game_behaviour_is_wired_or_listed_with_its_reason()
    {
        // References that the game fills in while starting count as wired, so the check waits
        // until the street is ready.
        host.StepUntilStreetReady();
        // Sorted and free of duplicates, so the failure message is stable: the same field on
        // several objects of one name appears once.
        var unwired = new SortedSet<string>(StringComparer.Ordinal);
        var used = new HashSet<NotWired>();
        foreach (var behaviour in AllObjects().SelectMany(o => o.Components).OfType<Behaviour>())
        {
            var type = behaviour.GetType();
            // Behaviours of the platform layer itself are skipped; only the game's own are held to
            // the rule.
            if (type.Assembly == typeof(Behaviour).Assembly)
                continue;
            // Includes public fields inherited from base classes, but no properties and no private
            // fields.
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // An array is judged by its element type, so an array of sprites is checked and an
                // array of floats is not.
                var element = field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType;
                if (!IsReference(element))
                    continue;
                var value = field.GetValue(behaviour);
                // An array is wired only if it has elements and none is null: eleven slots with
                // one empty count as unwired, and so does a length of zero.
                bool wired = value is Array array ? array.Length > 0 && array.Cast<object?>().All(e => e is not null) : value is not null;
                if (wired)
                    continue;
                // Only the first matching entry is marked as used. Entries must therefore not
                // overlap, or the later one would be reported as no longer needed.
                if (NotWiredYet.FirstOrDefault(n => n.Covers(behaviour, field.Name)) is { } listed)
                    used.Add(listed);
                else
                    unwired.Add($"{type.Name}.{field.Name} on {behaviour.SceneObject.name}");
            }
        }
        Assert.Empty(unwired);
        // Keeps the list honest: once a field is wired everywhere an entry applies, that entry has
        // to be removed.
        Assert.All(NotWiredYet, n => Assert.True(used.Contains(n), $"{n.Type.Name}.{n.Field} is wired now: take it off the list"));
    }

    [Fact]
    public void Every_sprite_the_scene_draws_has_its_svg()
    {
        host.StepUntilStreetReady();
        var components = AllObjects().SelectMany(o => o.Components).ToArray();
        // Sprites come from two kinds of component. OfType drops the empty ones, and the set keeps
        // one name for sprites used many times. Only sprites shown at this moment are seen, not
        // those swapped in later.
        var names = components.OfType<SpriteRenderer>().Select(r => r.sprite)
            .Concat(components.OfType<Image>().Select(i => i.sprite))
            .OfType<Sprite>().Select(s => s.Name).ToHashSet();
        // Assert.All passes on an empty set, so without this line a scene with no sprites would
        // pass.
        Assert.NotEmpty(names);
        // The files are looked for beside the built tests, so the sprites have to be copied to the
        // output folder. On a file system that tells case apart, the name must match the sprite's
        // exactly.
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "sprites");
        Assert.All(names, name => Assert.True(File.Exists(Path.Combine(folder, name + ".svg")), name + ".svg is missing"));
    }
}
