/// <summary>The modal message with a title and a text, for failures and notices.</summary>
public class GenericPopup : Component
{
    public TextRenderer? m_title_text_mesh;
    public TextRenderer? m_description_text_mesh;

    public bool IsShowing { get; set; }

    /// <summary>"\n" in a text is a line break.</summary>
    public void show_popup(string title, string description)
    {
        if (m_title_text_mesh.Exists())
            m_title_text_mesh.Text = title;
        if (m_description_text_mesh.Exists())
            m_description_text_mesh.Text = description;
        Object.SetActive(true);
        IsShowing = true;
    }

    public void dismiss()
    {
        Object.SetActive(false);
        IsShowing = false;
    }
}
