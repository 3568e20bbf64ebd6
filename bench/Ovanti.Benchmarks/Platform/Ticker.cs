/*
 * Does almost nothing itself, so a frame full of these shows what the engine spends on calling
 * updates, resuming sequences and delivering pointer events.
 */
using System.Collections;
using Ovanti.Platform;

namespace Ovanti.Benchmarks.Platform;

/// <summary>A behaviour that counts its updates and runs a sequence that waits a frame at a time.</summary>
public sealed class Ticker : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public int updates;
    public int steps;
    public int pointerEvents;

    protected override void Start() => StartSequence(TickCo());

    protected internal override void Update() => updates++;

    private IEnumerator TickCo()
    {
        // The sequence has no end of its own; each resume adds one step and waits again.
        while (true)
        {
            steps++;
            yield return null;
        }
    }

    /// <summary>
    /// All four pointer handlers share one counter, so sliding from one button to another counts on
    /// both.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData) => pointerEvents++;

    public void OnPointerUp(PointerEventData eventData) => pointerEvents++;

    public void OnPointerEnter(PointerEventData eventData) => pointerEvents++;

    public void OnPointerExit(PointerEventData eventData) => pointerEvents++;
}
