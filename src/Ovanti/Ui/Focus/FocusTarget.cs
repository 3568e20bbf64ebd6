using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Ui.Focus;

/// <summary>
/// Something the keyboard can press: its object, its box on the screen (screen units, y up) and the
/// point a press lands on, and the scrolling list it belongs to, if any.
/// </summary>
public readonly record struct FocusTarget(SceneObject Object, Vector2 Min, Vector2 Max, Vector2 PressPoint, ScrollPanel? List = null);
