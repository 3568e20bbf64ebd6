namespace Ovanti.Platform;

/// <summary>
/// A two-state control. A tap (the finger lifted while still over it) flips it; while it is not
/// <see cref="interactable"/> the finger does nothing to it. Every change of <see cref="IsOn"/>, by a
/// tap or by code, reports to <see cref="onValueChanged"/> with the toggle, unless it was made
/// with <see cref="SetIsOnWithoutNotify"/>. In a group, turning on turns the others off first.
/// </summary>
public sealed class Toggle : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool on;
    private bool pressed;
    private bool fingerOver;

    public bool interactable = true;

    /// <summary>The group that keeps this toggle exclusive with others; joined through <see cref="ToggleGroup.RegisterToggle"/>.</summary>
    public ToggleGroup? group;

    /// <summary>Told of every change, with the toggle; read <see cref="IsOn"/> for the new value.</summary>
    public Action<Toggle>? onValueChanged;

    public bool IsOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the value without reporting it (and without touching the group).</summary>
    public void SetIsOnWithoutNotify(bool value) => on = value;

    private void Set(bool value, bool notify)
    {
        if (on == value)
            return;
        on = value;
        if (value)
            group?.NotifyToggleOn(this);
        if (notify)
            onValueChanged?.Invoke(this);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        pressed = interactable;
        fingerOver = true;
    }

    public void OnPointerEnter(PointerEventData eventData) => fingerOver = true;

    public void OnPointerExit(PointerEventData eventData) => fingerOver = false;

    public void OnPointerUp(PointerEventData eventData)
    {
        bool tapped = pressed && fingerOver && interactable;
        pressed = false;
        if (!tapped)
            return;
        if (on && group is { allowSwitchOff: false })
            return;
        IsOn = !on;
    }
}
