/// <summary>Splits a ball that hits it: a twin appears mirrored across the peg, flying the mirrored way.</summary>
public class BumpetSpecialChop : BumpetSpecialBase
{
    private const string SHIELD_NAME = "Shield";
    private static readonly Vector3 SHIELD_OFFSET = new(0, 0, -1.5f);

    public override void do_hit_logic(TumblixBallBase? tumblix_ball)
    {
        if (tumblix_ball.Exists() && SpawnerTumblix.get_instance_tumblix() is { } spawner)
        {
            Vector3 position = tumblix_ball.Object.Position;
            Vector3 twin_position = position with { X = 2 * Object.Position.X - position.X };
            if (spawner.spawn_consumable(twin_position, false, true, true) is { } twin)
                copy_onto(tumblix_ball, twin);
        }

        base.do_hit_logic(tumblix_ball);
    }

    private static void copy_onto(TumblixBallBase ball, TumblixBallBase twin)
    {
        if (ball.Object.Get<RigidBody>() is { } body && twin.Object.Get<RigidBody>() is { } twin_body)
            twin_body.Velocity = body.Velocity with { X = -body.Velocity.X };
        foreach (SceneObject child in ball.Object.Children)
        {
            if (!child.Name.Contains(SHIELD_NAME, StringComparison.Ordinal))
                continue;
            SceneObject shield = child.Instantiate(twin.Object);
            shield.Name = SHIELD_NAME;
            shield.LocalPosition = SHIELD_OFFSET;
            shield.LocalScale = child.LocalScale;
            break;
        }

        twin.set_affected_by_miss(ball.is_affected_by_miss());
        twin.set_destroy_slime(ball.does_destroy_slime());
    }
}
