/// <summary>Special pegs touched by one ball, counted when it settles.</summary>
public class MissionSpecialPegWithOneBall : MissionLauncherGimmickBase
{
    protected override void follow(TumblixManager launcher, bool subscribe)
    {
        if (subscribe)
            launcher.on_special_bumpets_hit_with_one_ball_event += ball_settled;
        else
            launcher.on_special_bumpets_hit_with_one_ball_event -= ball_settled;
    }

    private void ball_settled(int special_pegs) => count_event(_ => special_pegs);
}
