namespace Propwash.Platform;

/// <summary>
/// A pressable widget. It looks through the <see cref="Image"/> on its object: tinted when hovered,
/// sunk onto its shadow while pressed, greyed out when not interactable. A click is a press and a
/// release over the button.
/// </summary>
public sealed class Button : Widget
{
    private bool interactable = true;
    private bool hovered;
    private bool pressed;

    public UiEvent OnClick { get; } = new();

    public FocusRole Role { get; set; }

    /// <summary>A key that presses the button while it can be reached, such as P for pause.</summary>
    public Key ShortcutKey { get; set; }

    /// <summary>A bound flight action that presses the button while it can be reached, such as the camera.</summary>
    public ControlAction? ShortcutAction { get; set; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }
            interactable = value;
            if (!value)
            {
                pressed = false;
            }
            ApplyLook();
        }
    }

    public Colour HoverTint { get; set; } = Colour.FromBytes(232, 238, 255);

    public Colour PressedTint { get; set; } = Colour.FromBytes(200, 208, 225);

    public Colour DisabledTint { get; set; } = Colour.FromBytes(150, 150, 150, 170);

    public bool IsHovered => hovered;

    public bool IsPressed => pressed;

    protected internal override bool HandlesPointer => true;

    /// <summary>Presses the button as a finger would: listeners run when it is shown and interactable.</summary>
    public bool Click()
    {
        if (!IsActive || !interactable)
        {
            return false;
        }
        OnClick.Invoke();
        return true;
    }

    protected internal override void PointerDown(UiPointer pointer)
    {
        if (!interactable)
        {
            return;
        }
        pressed = true;
        ApplyLook();
    }

    protected internal override void PointerUp(UiPointer pointer, bool over)
    {
        var wasPressed = pressed;
        pressed = false;
        ApplyLook();
        if (wasPressed && over)
        {
            Click();
        }
    }

    protected internal override void PointerCancel()
    {
        pressed = false;
        ApplyLook();
    }

    protected internal override void HoverChanged(bool value)
    {
        hovered = value;
        ApplyLook();
    }

    protected internal override void Activated() => ApplyLook();

    protected internal override void Deactivated()
    {
        pressed = false;
        hovered = false;
    }

    private void ApplyLook()
    {
        var image = SceneObject.GetComponent<Image>();
        if (image is null)
        {
            return;
        }
        image.Tint = !interactable ? DisabledTint : pressed ? PressedTint : hovered ? HoverTint : Colour.White;
        image.Sink = pressed ? 1f : 0f;
    }
}
