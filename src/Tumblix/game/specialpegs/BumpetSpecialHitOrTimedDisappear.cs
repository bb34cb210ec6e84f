/// <summary>A timed peg that also breaks after its hits, whichever comes first.</summary>
public class BumpetSpecialHitOrTimedDisappear : BumpetSpecialTimedDisappear
{
    public override void do_hit_logic(TumblixBallBase? tumblix_ball)
    {
        base.do_hit_logic(tumblix_ball);
        do_hit_logic_base(tumblix_ball);
    }
}
