/*
 * Finds the text renderer once at start, then rewrites its text every frame while the flag is on.
 * The flag has to be on at start for the renderer to be found.
 */
using System.Globalization;

/// <summary>Writes the frame rate into the text of its own object.</summary>
public class FPSDisplay : Component
{
    public bool m_fps_on = true;

    private TextRenderer? m_fps_text_mesh;

    protected override void Start()
    {
        if (!m_fps_on)
            return;
        m_fps_text_mesh = Object.Get<TextRenderer>();
        if (m_fps_text_mesh is null)
            OVLogger.log_warning("No Text Mesh on the FPS Display Object!");
    }

    protected override void Update()
    {
        // A smoothed frame time of 0.02 seconds shows as 50.00.
        if (m_fps_on && m_fps_text_mesh is not null)
            m_fps_text_mesh.Text = "FPS: " + (1 / Time.SmoothDelta).ToString("00.00", CultureInfo.InvariantCulture);
    }
}
