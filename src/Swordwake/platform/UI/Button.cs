using Platform.Drawing;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A pressable control. A press fires <see cref="onClick"/> when the pointer comes up over the same
/// button it went down on, while the button is interactable (its own flag and every canvas group
/// above). While held it shows the pressed sprite (or a darker tint); when not interactable, the
/// disabled sprite (or a grey tint). <see cref="Press"/> clicks it from code: keys and the automatic player.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Image? target;

    public bool interactable { get; set; } = true;

    public UIEvent onClick { get; } = new("Button.onClick");

    /// <summary>The image whose look follows the button's state; the image on the same object when not set.</summary>
    public Image? targetGraphic
    {
        get => target;
        set
        {
            if (target == value) return;
            if (target is not null) ResetLook(target);
            target = value;
        }
    }

    public SpriteState spriteState { get; set; }

    /// <summary>Tint while held, used when there is no pressed sprite.</summary>
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>Tint when not interactable, used when there is no disabled sprite.</summary>
    public Color disabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 1f);

    /// <summary>True between a press going down on this button and the pointer (or the press key) letting go.</summary>
    public bool isPressed { get; private set; }

    /// <summary>Whether arrows and the pad can move the focus onto this button (a button with a key of its own may stay out).</summary>
    public bool navigable { get; set; } = true;

    // The focus's answer for this button in its current refresh (see FocusNavigator).
    internal int FocusPass { get; set; }
    internal bool TakesFocus { get; set; }

    /// <summary>The focus starts here when its screen or board comes up.</summary>
    public bool focusFirst { get; set; }

    /// <summary>The close or refusal button of its board: Escape and the pad's back button press it while it can be pressed.</summary>
    public bool backButton { get; set; }

    public bool IsInteractable() => interactable && UIHierarchy.GroupsAllowInteraction(gameObject);

    /// <summary>Clicks the button if it is shown and interactable; returns whether it fired.</summary>
    public bool Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return false;
        onClick.Invoke();
        return true;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) isPressed = true;
    }

    public void OnPointerUp(PointerEventData eventData) => isPressed = false;

    /// <summary>A press key held on the focused button shows the pressed look, as a finger held on it does.</summary>
    internal void HoldByKey(bool held) => isPressed = held && IsInteractable();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    protected override void Awake()
    {
        onClick.Name = $"{name} onClick";
        target ??= GetComponent<Image>();
    }

    protected override void OnEnable() => Engine.UI.Register(this);

    protected override void OnDisable()
    {
        isPressed = false;
        if (target is not null) ResetLook(target);
        Engine.UI.Unregister(this);
    }

    /// <summary>Gives the target image the picture and tint of the current state (before drawing).</summary>
    internal void ApplyState()
    {
        var image = target;
        if (image is null) return;
        var sprites = spriteState;
        if (!IsInteractable())
        {
            image.StateSprite = sprites.disabledSprite;
            image.StateTint = sprites.disabledSprite is null ? disabledColor : Color.white;
        }
        else if (isPressed)
        {
            image.StateSprite = sprites.pressedSprite;
            image.StateTint = sprites.pressedSprite is null ? pressedColor : Color.white;
        }
        else
        {
            ResetLook(image);
        }
    }

    private static void ResetLook(Image image)
    {
        image.StateSprite = null;
        image.StateTint = Color.white;
    }
}
