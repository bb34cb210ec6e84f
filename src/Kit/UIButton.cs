namespace Tumblix.Kit;

/// <summary>
/// On a tap: its listeners, the global pressed event, then its action, even if a listener has disabled it meanwhile.
/// </summary>
public class UIButton : Control
{
    private const float DipScale = 0.93f;
    private const float DipSpeed = 1.2f;

    private bool held;

    public delegate void ButtonPressedDelegate(SceneObject button);

    private static event ButtonPressedDelegate? m_button_pressed_delegate;

    /// <summary>In a template it may be a method or lambda of the template's own parts: each copy gets its own.</summary>
    public Action? Action { get; set; }

    public AudioSource? ClickSound { get; set; }

    /// <summary>Shrinks a little while held.</summary>
    public bool Dips { get; set; } = true;

    /// <summary>Given to the object's renderer while the button is disabled.</summary>
    public Material? DisabledMaterial { get; set; }

    /// <summary>Listens to the taps of every button. The two names are the game's own addition to the kit.</summary>
    public static void register_button_pressed_delegate(ButtonPressedDelegate cb) => m_button_pressed_delegate += cb;

    public static void unregister_button_pressed_delegate(ButtonPressedDelegate cb) => m_button_pressed_delegate -= cb;

    protected internal override void OnPointer(PointerInfo pointer)
    {
        held = pointer.Event == PointerEvent.Press || (held && pointer.Event == PointerEvent.Drag);
        base.OnPointer(pointer);
        if (pointer.Event != PointerEvent.Tap)
            return;
        m_button_pressed_delegate?.Invoke(Object);
        ClickSound?.Play();
        OnTap();
    }

    protected virtual void OnTap() => Action?.Invoke();

    protected override void Awake() => ShowState();

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        held = false;
        if (Dips)
            Object.DrawScale = 1;
        ShowState();
    }

    protected override void Update()
    {
        if (Dips && (held || Object.DrawScale != 1))
            Object.DrawScale = Maths.MoveTowards(Object.DrawScale, held ? DipScale : 1, DipSpeed * Time.UnscaledDelta);
    }

    private void ShowState()
    {
        if (DisabledMaterial is not null && Object.Get<Renderer>() is { } face)
            face.Material = Enabled ? Material.Default : DisabledMaterial;
    }
}
