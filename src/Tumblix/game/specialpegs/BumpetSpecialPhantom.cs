/// <summary>A timed peg that vanishes from sight at its first hit; it counts as on the board until its time is up.</summary>
public class BumpetSpecialPhantom : BumpetSpecialTimedDisappear
{
    public override void do_hit_logic(TumblixBallBase? tumblix_ball)
    {
        base.do_hit_logic(tumblix_ball);
        Object.SetActive(false);
    }
}
