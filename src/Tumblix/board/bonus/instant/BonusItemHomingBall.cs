/// <summary>Takes the next ball out of the physics simulation. Nothing steers it after that.</summary>
public class BonusItemHomingBall : BonusItem
{
    public override void activate_bonus_logic() => SpawnerTumblix.get_instance_tumblix()?.register_delegate_consumable_spawned(start_targeting);

    public void start_targeting(TumblixBallBase ball)
    {
        ball.Object.Get<RigidBody>()?.IsKinematic = true;
        SpawnerTumblix.get_instance_tumblix()?.unregister_delegate_consumable_spawned(start_targeting);
    }
}
