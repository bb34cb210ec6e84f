/// <summary>A help button of the shop and its bubble, shown for a few seconds on a tap.</summary>
public class ShopHelp : Component
{
    public SceneObject? m_text_box;
    public string m_help_text = "";

    /// <summary>Seconds of game time.</summary>
    public float m_time_to_live = 2;

    /// <summary>
    /// Added to the bubble's local position, so it is measured in the axes of the bubble's parent.
    /// </summary>
    public Vector3 m_offset = new(0, 0.075f, 0);

    [NotCopied]
    public UIButton? m_assButton;

    [NotCopied]
    public TextRenderer? m_textMesh;

    [NotCopied]
    public ForceDeactivate? m_forceDeactivate;

    /// <summary>
    /// True only once init has found every part; showHelp relies on it when it uses the text and
    /// the deactivator without null checks.
    /// </summary>
    [NotCopied]
    public bool m_canShow;

    [NotCopied]
    public bool m_showing;

    private Routine? m_routine;

    public void init()
    {
        m_assButton = Object.Get<UIButton>();
        if (m_assButton is null || !m_text_box.Exists())
        {
            OVLogger.log_error("Incomplete declaration of ShopHelp", this);
            return;
        }

        // Inactive children are searched too, as the bubble may already be hidden when init runs.
        m_textMesh = m_text_box.GetInChildren<TextRenderer>(includeInactive: true);
        m_forceDeactivate = m_text_box.Get<ForceDeactivate>();
        if (m_textMesh is null || m_forceDeactivate is null)
        {
            OVLogger.log_error("Incomplete declaration of Help Textbox", this);
            return;
        }

        m_forceDeactivate.stay_disabled = true;
        m_text_box.SetActive(false);
        m_canShow = true;
    }

    public void showHelp()
    {
        if (!m_canShow || !m_text_box.Exists() || m_assButton is null)
            return;
        m_textMesh!.Text = m_help_text;
        // Placed on the button afresh at each tap, so the offset added next does not pile up.
        m_text_box.Position = m_assButton.Object.Position;
        m_text_box.LocalPosition += m_offset;
        // Lifted before the box is activated; close_box sets it again before hiding the box.
        m_forceDeactivate!.stay_disabled = false;
        m_text_box.SetActive(true);
        // A tap while the bubble is open stops the old countdown, which would otherwise close the
        // bubble early.
        m_routine?.Stop();
        m_routine = StartRoutine(show_for_a_while());
    }

    public void hideHelp()
    {
        if (!m_showing)
            return;
        // Stops the countdown first, so it cannot close a bubble opened by a later tap.
        m_routine?.Stop();
        m_routine = null;
        m_showing = false;
        close_box();
    }

    /// <summary>
    /// Null until init has run, or if the object has no button. A button may be returned even when
    /// init failed over the text box.
    /// </summary>
    public UIButton? get_shop_help_button() => m_assButton;

    private IEnumerator<Wait?> show_for_a_while()
    {
        m_showing = true;
        yield return Wait.Seconds(m_time_to_live);
        m_showing = false;
        close_box();
    }

    private void close_box()
    {
        if (m_forceDeactivate.Exists())
            m_forceDeactivate.stay_disabled = true;
        m_text_box.OrNull()?.SetActive(false);
    }
}
