/// <summary>Melts every slime in the buckets, without its penalty.</summary>
public class BumpetSpecialSlime : BumpetSpecialBase
{
    public override void do_hit_logic(TumblixBallBase? tumblix_ball)
    {
        SpawnerTumblix.get_instance_tumblix()?.clear_bucket_of_slimes();
        base.do_hit_logic(tumblix_ball);
    }
}
