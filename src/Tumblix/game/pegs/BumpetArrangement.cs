/// <summary>An ordinary peg that knows whether it belongs to the board's starting layout.</summary>
public class BumpetArrangement : BumpetBase
{
    public bool m_default_board_bumpet = true;

    public bool is_default_board_bumpet() => m_default_board_bumpet;

    public void set_default_board_bumpet(bool is_default) => m_default_board_bumpet = is_default;
}
