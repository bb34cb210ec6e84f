/// <summary>Takes the next ball out of the physics simulation. Nothing steers it after that.</summary>
public class BonusItemHomingBall : BonusItem
{
    public override void activate_bonus_logic() => throw new NotImplementedException();

    public void start_targeting(TumblixBallBase ball) => throw new NotImplementedException();
}
