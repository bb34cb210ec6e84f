/*
 * Plays special pegs on the real board: each test enters the game, has the BumpetManager turn on a
 * peg of one type, and sends balls at it. Most call do_ball_collision or do_hit_logic directly
 * with a ball from Ball, which is held still so that physics adds no hits of its own. Others let a
 * ball fall from the spawner, to show that the same behaviour comes about through real collisions.
 * Time passes only through the host, so delays are bracketed by a check shortly before and one
 * shortly after. Pegs and Balls read the board afresh on each call.
 */
using Tumblix.Content;

using SpecialBumpetTypes = BumpetManager.SpecialBumpetTypes;

namespace Tumblix.Tests;

/// <summary>Special pegs on the real board of the game scene.</summary>
public class SpecialPegTests
{
    [Fact]
    public void ABombHitsEveryPegInReachForItsBallAndLeaves() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        BumpetManager manager = BumpetManager.get_instance()!;
        var bomb = (BumpetSpecialBomb)manager.turn_on_random_bumpet_of_type(SpecialBumpetTypes.BOMB)!;
        // Position and neighbours are recorded before the hit, because the bomb then moves to
        // another depth and the blast can remove pegs.
        Vector3 at = bomb.Object.Position;
        // The field holds a squared radius, so it is compared with the squared distance. Pegs that
        // cannot be destroyed are left out.
        BumpetBase[] inReach = [.. Pegs().Where(peg =>
            peg != bomb && peg.is_destructible_bumpet() && Vector3.DistanceSquared(peg.Object.Position, at) < bomb.m_square_hit_radius)];
        Assert.NotEmpty(inReach);
        TumblixBallBase ball = Ball(at + new Vector3(0, 1, 0));

        bomb.do_ball_collision(at, false, ball);
        // A second ball touches the bomb while it waits. This must not lead to a second blast,
        // which the hit count of 1 below would reveal.
        bomb.do_ball_collision(at, true, Ball(at + new Vector3(0, 1, 0)));
        Assert.Equal(-10, bomb.Object.Position.Z);
        // Read after the collision and before the blast, so the rise checked at the end comes from
        // the pegs the blast hit.
        int before = ball.get_ball_score();
        // The bomb still stands at 0.3 seconds and is gone at 0.5, so its delay lies between the
        // two.
        host.Seconds(0.3f);
        Assert.True(bomb.Exists());

        host.Seconds(0.2f);
        Assert.False(bomb.Exists());
        // A peg in reach has either been destroyed or taken exactly one hit.
        Assert.All(inReach, peg => Assert.True(!peg.Exists() || peg.m_hits_so_far == 1, peg.Name));
        Assert.True(ball.get_ball_score() > before);
    });

    [Fact]
    public void AChopPegMakesAMirroredTwinFreeOfCharge() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        BumpetSpecialBase chop = BumpetManager.get_instance()!.turn_on_random_bumpet_of_type(SpecialBumpetTypes.CHOP)!;
        Vector3 at = chop.Object.Position;
        // The twin mirrors across the vertical line through the peg: 1.2 to the right becomes 1.2
        // to the left, and velocity (2, -1) becomes (-2, -1), with only the sideways part
        // reversed.
        TumblixBallBase ball = Ball(at + new Vector3(1.2f, 0.4f, 0));
        ball.Object.Get<RigidBody>()!.Velocity = new Vector3(2, -1, 0);
        int balls = Player.get_instance()!.get_current_consumable_count();
        int inPlay = Balls().Length;

        chop.do_ball_collision(at, false, ball);
        // The newest ball is the last child, so this finds the twin even if other balls are in
        // play.
        TumblixBallBase twin = Balls().Except([ball]).Last();
        Assert.Equal(inPlay + 1, Balls().Length);
        Assert.Equal(at.X - 1.2f, twin.Object.Position.X, 0.01f);
        Assert.Equal(new Vector3(-2, -1, 0), twin.Object.Get<RigidBody>()!.Velocity);
        // The twin must not be taken from the player's supply of balls.
        Assert.Equal(balls, Player.get_instance()!.get_current_consumable_count());
    });

    [Fact]
    public void AChopTwinWhoseMirrorImageLiesBeyondAWallStaysOnTheBoard() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        BumpetSpecialBase chop = BumpetManager.get_instance()!.turn_on_random_bumpet_of_type(SpecialBumpetTypes.CHOP)!;
        // Three pitches right of the middle, the chop is near enough to the right wall for the
        // case below. The position is read again afterwards, since the ball is placed relative to
        // it.
        chop.Object.Position = chop.Object.Position with { X = BoardLayout.PegPitch * 3 };
        Vector3 at = chop.Object.Position;

        // A bomb's blast hits the chop with the ball that set the bomb off, which can be far away: its mirror image
        // lies beyond the right wall.
        TumblixBallBase ball = Ball(at with { X = 2 * at.X - BoardLayout.WallX - 2 });
        // The plain mirror image would have x = 2 * at.X - ball.X = WallX + 2, two units beyond
        // the wall.
        chop.do_ball_collision(at, false, ball);
        TumblixBallBase twin = Balls().Except([ball]).Last();
        // The twin still belongs on the side of the peg away from its ball, hence at.X as the
        // lower bound.
        Assert.InRange(twin.Object.Position.X, at.X, BoardLayout.WallX);

        host.Seconds(1);
        Assert.InRange(twin.Object.Position.X, -BoardLayout.WallX, BoardLayout.WallX);
        Assert.True(twin.Object.Position.Y > BoardLayout.FloorY, "the twin fell through the floor");
    });

    [Fact]
    public void APortalPairTeleportsAndLeavesTogetherAfterItsTeleports() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        var first = (BumpetSpecialPortal)BumpetManager.get_instance()!.turn_on_random_bumpet_of_type(SpecialBumpetTypes.PORTAL)!;
        // Turning on one portal puts up two, and the partner is the one that was not returned.
        BumpetSpecialPortal second = World.FindAll<BumpetSpecialPortal>().Single(portal => portal != first);
        Assert.Equal(2, BumpetSpecialPortal.get_num_portals());

        TumblixBallBase ball = Ball(first.Object.Position);
        first.do_hit_logic(ball);
        Assert.Equal(second.Object.Position, ball.Object.Position);
        // Ball made this body kinematic, so the teleport itself must have set it free.
        Assert.False(ball.Object.Get<RigidBody>()!.IsKinematic);
        // A ball arrives right on the partner and touches it at once. That touch must not send it
        // back, or it would bounce between the two without end.
        second.do_hit_logic(ball);
        Assert.Equal(second.Object.Position, ball.Object.Position);

        // After this wait the partner accepts the same ball again, and another ball goes through
        // the first portal.
        host.Seconds(0.6f);
        second.do_hit_logic(ball);
        first.do_hit_logic(Ball(first.Object.Position));
        // The last teleport leaves both portals standing until the next frame, when they go
        // together and the shared count returns to 0.
        Assert.True(first.Exists() && second.Exists());
        host.Frames();
        Assert.False(first.Exists() || second.Exists());
        Assert.Equal(0, BumpetSpecialPortal.get_num_portals());
    });

    [Fact]
    public void ABallFallingIntoAPortalComesOutOfItsPartner() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        var first = (BumpetSpecialPortal)BumpetManager.get_instance()!.turn_on_random_bumpet_of_type(SpecialBumpetTypes.PORTAL)!;
        BumpetSpecialPortal second = World.FindAll<BumpetSpecialPortal>().Single(portal => portal != first);
        // This ball is not held still, so it reaches the portal by falling and the collision comes
        // from the physics.
        TumblixBallBase ball = SpawnerTumblix.get_instance_tumblix()!.spawn_consumable(first.Object.Position + new Vector3(0, 1.2f, 0), false, true, true)!;

        Assert.True(host.WaitFor(() => Vector3.Distance(ball.Object.Position, second.Object.Position) < 0.5f, 1));
        // Coming out is not enough: the ball must also move on from the partner and not stay stuck
        // in it.
        host.Seconds(0.3f);
        Assert.True(Vector3.Distance(ball.Object.Position, second.Object.Position) > 0.2f);
    });

    [Fact]
    public void APortalWithoutAPartnerLetsBallsBeAndLeaves() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        BumpetManager manager = BumpetManager.get_instance()!;
        manager.turn_on_random_bumpet_of_type(SpecialBumpetTypes.PORTAL);
        // The first call puts up a pair and this one adds a single portal, which makes three and
        // leaves this one without a partner.
        var third = (BumpetSpecialPortal)manager.turn_on_random_bumpet_of_type(SpecialBumpetTypes.PORTAL)!;
        Assert.Equal(3, BumpetSpecialPortal.get_num_portals());
        TumblixBallBase ball = Ball(third.Object.Position);
        Vector3 at = ball.Object.Position;

        third.do_hit_logic(ball);
        Assert.Equal(at, ball.Object.Position);
        // Only the lone portal leaves, and the count must drop with it, since the pair goes on
        // working.
        host.Frames();
        Assert.False(third.Exists());
        Assert.Equal(2, BumpetSpecialPortal.get_num_portals());
        Assert.Equal(2, World.FindAll<BumpetSpecialPortal>().Length);
    });

    [Fact]
    public void ATurretHoldsItsBallForItsDelayOfUnpausedTimeThenShootsItAlongItsArrow() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        var turret = (BumpetSpecialTurret)BumpetManager.get_instance()!.turn_on_random_bumpet_of_type(SpecialBumpetTypes.TURRET)!;
        TumblixBallBase ball = Ball(turret.Object.Position + new Vector3(0, 1, 0));
        turret.do_ball_collision(turret.Object.Position, false, ball);
        // A caught ball becomes a child of the turret, which is how this test and the next tell
        // that it is held.
        Assert.Same(turret.Object, ball.Object.Parent);

        GameBase.get_instance()!.pause_game();
        // These five seconds pass while the game is paused and must not count towards the delay.
        host.Seconds(5);
        Assert.Same(turret.Object, ball.Object.Parent);
        GameBase.get_instance()!.unpause_game();
        // Still held 0.2 seconds before the delay is up; the 0.3 seconds that follow end 0.1 after
        // it.
        host.Seconds(turret.m_shoot_delay - 0.2f);
        Assert.Same(turret.Object, ball.Object.Parent);

        host.Seconds(0.3f);
        Assert.NotSame(turret.Object, ball.Object.Parent);
        Assert.False(turret.Exists());
        Assert.True(ball.Object.Get<RigidBody>()!.Velocity.Length() > 10);
    });

    [Fact]
    public void ABallFallingOnATurretIsCaughtAndShotBackOntoTheBoard() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        var turret = (BumpetSpecialTurret)BumpetManager.get_instance()!.turn_on_random_bumpet_of_type(SpecialBumpetTypes.TURRET)!;
        TumblixBallBase ball = SpawnerTumblix.get_instance_tumblix()!.spawn_consumable(turret.Object.Position + new Vector3(0.1f, 1.5f, 0), false, true, true)!;

        Assert.True(host.WaitFor(() => ball.Object.Parent == turret.Object, 2));
        Assert.True(host.WaitFor(() => !turret.Exists(), turret.m_shoot_delay + 0.5f));
        host.Seconds(0.5f);
        // The shot must undo the capture completely: the ball is back at the board's depth and
        // under the spawner's parent, where Balls looks for it.
        Assert.Equal(Depth.Board, ball.Object.Position.Z);
        Assert.Same(SpawnerTumblix.get_instance_tumblix()!.get_consumable_parent(), ball.Object.Parent);
    });

    [Fact]
    public void AShieldPegShieldsAnUnshieldedBallAndLeaves() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        BumpetSpecialBase shield = BumpetManager.get_instance()!.turn_on_random_bumpet_of_type(SpecialBumpetTypes.SHIELD)!;
        TumblixBallBase ball = Ball(shield.Object.Position + new Vector3(0, 1, 0));
        // Not destructible here means that a bomb's blast passes it over, yet the peg still leaves
        // once it has given its shield.
        Assert.False(shield.is_destructible_bumpet());

        shield.do_ball_collision(shield.Object.Position, false, ball);
        Assert.False(ball.is_affected_by_miss());
        Assert.Contains(ball.Object.Children, child => child.Name.Contains("Shield", StringComparison.Ordinal));
        Assert.False(shield.Exists());
    });

    [Fact]
    public void ATreasurePegPaysItsCoinsOnEveryHit() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        var treasure = (BumpetSpecialTreasure)BumpetManager.get_instance()!.turn_on_random_bumpet_of_type(SpecialBumpetTypes.TREASURE)!;
        Player player = Player.get_instance()!;
        int coins = player.get_current_bonus_currency();

        // The collision is called directly, so where the ball lies does not matter. Two hits pay
        // twice the amount, and the peg stays.
        treasure.do_ball_collision(treasure.Object.Position, false, Ball(Vector3.Zero));
        treasure.do_ball_collision(treasure.Object.Position, true, Ball(Vector3.Zero));
        Assert.Equal(coins + 2 * treasure.m_currency_to_give, player.get_current_bonus_currency());
        Assert.True(treasure.Exists());
    });

    [Fact]
    public void AMissionPegBreaksAfterItsHitsAndAnOrdinaryPegTakesItsPlaceElsewhere() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        BumpetManager manager = BumpetManager.get_instance()!;
        int destroyed = 0;
        BumpetBase mission = manager.replace_random_existing_peg(SpecialPegTemplates.Mission, () => destroyed++)!;
        // Counted after the mission peg has taken an existing peg's place, so an equal count at
        // the end means that another peg was put up when it broke.
        int pegs = Pegs().Length;
        Assert.IsType<BumpetSpecialMission>(mission);

        for (int hit = 0; hit < 3; hit++)
            mission.do_ball_collision(mission.Object.Position, false, Ball(Vector3.Zero));
        Assert.False(mission.Exists());
        Assert.Equal(1, destroyed);
        Assert.Equal(pegs, Pegs().Length);
        Assert.DoesNotContain(Pegs(), peg => peg is BumpetSpecialMission);
    });

    [Fact]
    public void ATimedPegLeavesWhenItsTimeIsUpWhateverItsHits() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        var phantom = (BumpetSpecialPhantom)BumpetManager.get_instance()!.turn_on_random_bumpet_of_type(SpecialBumpetTypes.PHANTOM)!;
        var sponge = (BumpetSpecialTimedDisappear)BumpetManager.get_instance()!.turn_on_random_bumpet_of_type(SpecialBumpetTypes.SPONGE)!;
        TumblixBallBase ball = Ball(Vector3.Zero);
        host.Seconds(2);
        // The hit hides the phantom but does not remove it: inactive, yet still existing.
        phantom.do_ball_collision(phantom.Object.Position, false, ball);
        Assert.False(phantom.Object.ActiveSelf);
        Assert.True(phantom.Exists());
        // The sponge has stood for longer than its time without a hit and is still there, so its
        // clock starts with the first hit and not when it appears.
        host.Seconds(sponge.m_time_to_disappear + 1);
        Assert.True(sponge.Exists());

        sponge.do_ball_collision(sponge.Object.Position, false, ball);
        host.Seconds(sponge.m_time_to_disappear - 0.2f);
        Assert.True(sponge.Exists());
        host.Seconds(0.3f);
        Assert.False(sponge.Exists());
        // The phantom has been inactive since its hit, so its time must run on while it is hidden.
        host.Seconds(phantom.m_time_to_disappear);
        Assert.False(phantom.Exists());
    });

    [Fact]
    public void AGravityPegBendsTheWayOfBallsButHoldsNone() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        BumpetSpecialBase gravity = BumpetManager.get_instance()!.turn_on_random_bumpet_of_type(SpecialBumpetTypes.GRAVITY)!;
        // Otherwise the balls dropped below could break the peg before the eight seconds are over.
        gravity.set_destructible_bumpet(false);
        Vector3 at = gravity.Object.Position;
        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        // The ball starts 2.5 to the side nearer the middle of the board, which keeps it away from
        // the wall. After 0.2 seconds its sideways speed must point towards the peg.
        TumblixBallBase passing = spawner.spawn_consumable(at + new Vector3(at.X > 0 ? -2.5f : 2.5f, 0, 0), false, true, true)!;
        host.Seconds(0.2f);
        Assert.True(MathF.Sign(passing.Object.Get<RigidBody>()!.Velocity.X) == MathF.Sign(at.X - passing.Object.Position.X));

        // Eight balls fall in a row from 1.75 left to 1.75 right of the peg, half a unit apart,
        // clamped to 7.5 either side of the middle.
        for (int i = 0; i < 8; i++)
            spawner.spawn_consumable(new Vector3(Math.Clamp(at.X + (i - 3.5f) * 0.5f, -7.5f, 7.5f), at.Y + 3, Depth.Board), false, true, true);
        host.Seconds(8);
        Assert.True(gravity.Exists());
        // A pull that is too strong would leave balls circling or resting near the peg.
        Assert.DoesNotContain(Balls(), ball => Vector3.Distance(ball.Object.Position, at) < 1.5f);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GravityPegsHumUntilTheLastOfThemHasLeft(bool destroyed_outright) => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        BumpetManager manager = BumpetManager.get_instance()!;

        // A peg explosion's draws can stand two of a kind at once.
        BumpetSpecialBase first = manager.turn_on_random_bumpet_of_type(SpecialBumpetTypes.GRAVITY)!;
        BumpetSpecialBase second = manager.turn_on_random_bumpet_of_type(SpecialBumpetTypes.GRAVITY)!;
        Assert.True(Humming());

        // Removes a peg either by destroying its object or by hits without a ball. After an
        // outright destruction the loop ends at once, because the peg no longer exists. The two
        // frames give the hum time to stop.
        void Leave(BumpetSpecialBase peg)
        {
            if (destroyed_outright)
                peg.Object.Destroy();
            for (int hit = 0; hit < peg.get_hits_until_destruction() && peg.Exists(); hit++)
                peg.do_hit_logic(null);
            Assert.False(peg.Exists());
            host.Frames(2);
        }

        Leave(first);
        // The hum is shared, so the first peg to leave must not silence the one that remains.
        Assert.True(Humming());
        Leave(second);
        Assert.False(Humming());

        static bool Humming() => World.FindAll<AudioSource>().Any(source => source.IsPlaying && source.Clip == Sounds.PegGravity);
    });

    [Fact]
    public void AGravityPegPullsHarderTheNearerTheBall()
    {
        // Needs no scene, as the pull depends only on the offset passed in: 200 divided by the
        // distance to the power 2.5, along that offset. At distance 2 this is about 35.4, at
        // distance 1 it is 200, and a zero offset gives no pull instead of a division by zero.
        var gravity = new BumpetSpecialGravity();
        Assert.Equal(200 / MathF.Pow(2, 2.5f), gravity.pull_for(new Vector3(2, 0, 0)).X, 0.01f);
        Assert.Equal(-200, gravity.pull_for(new Vector3(0, -1, 0)).Y, 0.01f);
        Assert.Equal(Vector3.Zero, gravity.pull_for(Vector3.Zero));
    }

    [Fact]
    public void EveryDrawnKindUnlocksByLevelAndTheFirstSitsOutNoDraws() => Isolated.Run(host =>
    {
        BoardGame.InGame(host);
        BumpetManager.SpecialBumpetPrefab[] drawn = BumpetManager.get_instance()!.m_bumpet_prefabs;
        Assert.Equal(12, drawn.Length);
        Assert.DoesNotContain(drawn, entry => entry.bumpet_type == SpecialBumpetTypes.BUBBLE);
        Assert.Equal(drawn.Length, drawn.Select(entry => entry.bumpet_type).Distinct().Count());
        Assert.All(drawn, entry => Assert.InRange(entry.bumpet_prefab!.get_level_unlocked(), 2, 27));
        // When only the first kind is unlocked there may be nothing else to draw, so it must not
        // have to wait between draws.
        Assert.Equal(0, drawn.MinBy(entry => entry.bumpet_prefab!.get_level_unlocked())!.bumpet_prefab!.get_spawn_cool_down());
        // Bubble and mission pegs are not among the twelve drawn kinds, but must also look and
        // sound different from the rest, which makes fourteen.
        BumpetSpecialBase[] kinds = [.. drawn.Select(entry => entry.bumpet_prefab!), SpecialPegTemplates.Bubble, SpecialPegTemplates.Mission];
        Assert.Equal(kinds.Length, kinds.Select(peg => peg.Object.Get<KitSprite>()!.Sprite).Distinct().Count());
        Assert.Equal(kinds.Length, kinds.Select(Sound).Distinct().Count());
        Assert.DoesNotContain(kinds, peg => Sound(peg) == SoundItemTumblix.SoundEnum.SOUND_BUMPET_HIT);
        Assert.All(kinds, peg => Assert.True(peg.m_peg_disappear_effect is not null && peg.m_collision_fx_prefabs.Length > 0));

        // A kind with a loop is known by its loop sound, any other by its hit sound.
        static SoundItemTumblix.SoundEnum Sound(BumpetSpecialBase peg) =>
            peg.m_loop_sound != SoundItemTumblix.SoundEnum.SOUND_NONE ? peg.m_loop_sound : peg.m_hit_sound;
    });

    /// <summary>
    /// The manager's list can hold entries for pegs that have gone, so these are filtered out.
    /// </summary>
    private static BumpetBase[] Pegs() => [.. BumpetManager.get_instance()!.get_bumpet_list()!.Where(peg => peg.Exists()).Select(peg => peg!)];

    /// <summary>
    /// Looks only below the spawner's parent, so a ball held by a turret is not counted.
    /// </summary>
    private static TumblixBallBase[] Balls() => SpawnerTumblix.get_instance_tumblix()!.get_consumable_parent()!.GetAllInChildren<TumblixBallBase>();

    /// <summary>A ball in play that stays where it is put, so that it hits nothing on its own.</summary>
    private static TumblixBallBase Ball(Vector3 position)
    {
        // The depth is forced to the board's, so callers may pass a peg's position or zero.
        TumblixBallBase ball = SpawnerTumblix.get_instance_tumblix()!.spawn_consumable(position with { Z = Depth.Board }, false, true, true)!;
        ball.Object.Get<RigidBody>()!.IsKinematic = true;
        return ball;
    }
}
