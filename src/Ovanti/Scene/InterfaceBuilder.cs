using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Street;
using Ovanti.Ui;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Scene;

/// <summary>Builds the interface: the cash counter and the pooled payout texts.</summary>
internal static class InterfaceBuilder
{
    public const int GameCanvasOrder = 10;
    public const int GreenTextCanvasOrder = 30;
    public const int GreenTextPoolSize = 6;

    /// <summary>
    /// The income line sits just under the cash panel, centred under the amount, on a dark pill of its
    /// own, so it reads as part of the counter over whatever flies behind it (the balloon crosses there);
    /// it ends short of the gem counter, which stands beside it at the right.
    /// </summary>
    public static readonly Vector2 IncomeLinePosition = new(0, -112);
    public static readonly Vector2 IncomeLineSize = new(340, 54);

    public static void BuildCounters(Engine engine, Game game)
    {
        var canvasObject = ScreenCanvas(engine, "Game Canvas", GameCanvasOrder);

        var top = new Vector2(0.5f, 1f);
        var panel = Image(engine, "Cash Panel", canvasObject, "panel-cash", top, new Vector2(0, -150), new Vector2(640, 176));
        panel.raycastTarget = false;
        var icon = Image(engine, "Cash Icon", panel.SceneObject, "icon-cash", new Vector2(0, 0.5f), new Vector2(20, 4), new Vector2(150, 150));
        icon.raycastTarget = false;
        var cash = Label(engine, "cashText", panel.SceneObject, new Vector2(0, 2), new Vector2(440, 150), GameFonts.NumberOutlined, 84, GameColors.CounterText);
        cash.enableAutoSizing = true;
        cash.fontSizeMin = 36;
        cash.fontSizeMax = 84;
        game.cashText = cash;
        var backing = Image(engine, "Income Line", panel.SceneObject, "bar-track", new Vector2(0.5f, 0.5f), IncomeLinePosition, IncomeLineSize);
        backing.raycastTarget = false;
        var income = Label(engine, "incomePerSecondText", backing.SceneObject, Vector2.Zero, IncomeLineSize - new Vector2(30, 4), GameFonts.NumberOutlined, 36, GameColors.PayoutGreen);
        Fitted(income, 22);
        game.incomePerSecondText = income;
    }

    public static ObjectPooler BuildGreenTextPool(Engine engine)
    {
        var canvas = WorldCanvas(engine, "Street Canvas", null, Vector2.Zero, new Vector2(4096, 4096), GreenTextCanvasOrder);
        // With this pivot and the texts' anchor both at zero, a text's position counts from the
        // canvas's own origin corner.
        canvas.GetComponent<RectTransform>()!.pivot = Vector2.Zero;
        var template = engine.CreateObject("Green Text", canvas);
        var rt = template.AddComponent<RectTransform>();
        rt.SetAnchor(Vector2.Zero);
        rt.sizeDelta = new Vector2(720, 110);
        var label = template.AddComponent<Label>();
        label.font = GameFonts.NumberOutlined;
        label.fontSize = 76;
        label.color = GameColors.PayoutGreen;
        label.enableWordWrapping = false;
        var animator = template.AddComponent<Animator>();
        animator.controller = StoreAnimations.GreenText;
        // The template is only there to be copied, so it is switched off to keep it from showing
        // in the street.
        template.SetActive(false);

        var poolObject = engine.CreateObject("Green Text Pool", canvas);
        var poolRect = poolObject.AddComponent<RectTransform>();
        poolRect.Stretch();
        poolRect.pivot = Vector2.Zero;
        var pool = poolObject.AddComponent<ObjectPooler>();
        pool.pooledObject = template;
        pool.pooledAmount = GreenTextPoolSize;
        return pool;
    }
}
