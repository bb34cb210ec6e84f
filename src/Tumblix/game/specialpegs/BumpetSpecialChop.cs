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
            Vector3 twin_position = inside_walls(position, position with { X = 2 * Object.Position.X - position.X }, tumblix_ball);
            if (spawner.spawn_consumable(twin_position, false, true, true) is { } twin)
                copy_onto(tumblix_ball, twin);
        }

        base.do_hit_logic(tumblix_ball);
    }

    /// <summary>
    /// A blast hits the chop with a ball from far away, whose mirror image can lie beyond a side wall, where the twin
    /// would fall off the board. It then appears just inside the wall instead.
    /// </summary>
    private Vector3 inside_walls(Vector3 ball_position, Vector3 twin_position, TumblixBallBase ball)
    {
        Vector3 from = Object.Position with { Z = ball_position.Z };
        Vector3 offset = twin_position - from;
        float distance = offset.Length();
        if (distance <= 0.00001f)
            return twin_position;
        Vector3 heading = offset / distance;

        // The ray meets pegs, balls and buckets on the way too. It carries on from just within each: a ray ignores
        // what it starts in.
        const float STEP_IN = 0.01f;
        for (float left = distance; left > 0 && Physics.Raycast(from, heading, left) is { } hit; left -= hit.Distance + STEP_IN)
        {
            if (hit.Collider.Object.Tag == BoardTags.WALL)
                return hit.Point - heading * radius_of(ball);
            from = hit.Point + heading * STEP_IN;
        }

        return twin_position;
    }

    private static float radius_of(TumblixBallBase ball) =>
        ball.Object.GetInChildren<CircleCollider>() is { } circle
            ? circle.Radius * MathF.Max(MathF.Abs(circle.Object.WorldScale.X), MathF.Abs(circle.Object.WorldScale.Y))
            : 0.5f;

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
