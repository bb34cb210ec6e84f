#pragma warning disable CS0067, CS0169, CS0414, CS0649 // SURFACE-ONLY
using Orvanta.Monetization.Ads;

/// <summary>The quit confirmation of the back key; it can show only once the start-up delay has passed.</summary>
public class ExitPopup : Component
{
    public AudioSource? m_show_popup_audio;

    /// <summary>Without it the pop-up never shows.</summary>
    public bool m_can_quit;

    public SceneObject? m_black_out_screen;

    private bool m_quitting;

    public bool IsQuitting => m_quitting;

    public void show_popup() => throw new NotImplementedException();

    public void dismiss_popup() => throw new NotImplementedException();

    public void quit_game() => throw new NotImplementedException();

    public bool check_for_quit() => throw new NotImplementedException();

    public void darken_screen() => throw new NotImplementedException();

    public void set_can_quit(bool can_quit) => m_can_quit = can_quit;
}
