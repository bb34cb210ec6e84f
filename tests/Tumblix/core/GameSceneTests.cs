/*
 * Starts the whole game through the test host and checks the finished scene: the shop's links, the
 * managers collected by Main, and the pool of balls that quick taps draw from. Parts of the scene
 * appear some frames after the start, so each test waits with Until before it reads an instance.
 * The checks then compare the references held by different objects, which must lead to the same
 * instances.
 */
namespace Tumblix.Tests;

public class GameSceneTests
{
    [Fact]
    public void TheShopLoadsBehindTheFirstFrameAndHooksIntoTheGame() => Isolated.Run(host =>
    {
        host.StartGame();
        // The shop screen is not there at once after the start, so its presence is what the test
        // waits for.
        host.Until(() => GameUIManagerTumblix.get_instance_tumblix()?.get_shop_screen() is not null, 20);
        GameUIManagerTumblix ui = GameUIManagerTumblix.get_instance_tumblix()!;
        ShopScreen shop = ui.get_shop_screen()!;

        Assert.True(ui.m_shop_button!.Enabled);
        Assert.Same(shop, ui.m_puzzle_ui_manager!.shop_screen);
        Assert.Same(shop, PopUpContainer.get_instance()!.PrizelineTradeInLocked!.m_shop_screen_ref);
        Assert.NotNull(shop.m_cannot_afford_item_screen);
        Assert.Same(shop.m_cannot_afford_item_screen, PopUpContainer.get_instance()!.ShopCannotAfford);

        // The shop's balances are hooked up by kind, so that they pulse with the board's counters.
        ShopPanelMain panel = ShopPanelMain.get_instance()!;
        // The expected order follows coins, balls, bucks. Single throws when a text has no hookup
        // or more than one, so this also rules out double registration.
        Assert.Equal(
            [GameUIManager.TextMeshType.CURRENCY_COUNT, GameUIManager.TextMeshType.CONSUMABLE_COUNT, GameUIManager.TextMeshType.PREMIUM_CURRENCY_COUNT],
            new[] { panel.m_coin_text, panel.m_ball_text, panel.m_bucks_text }.Select(text => ui.m_text_mesh_hookups.Single(pair => pair.text_mesh == text).text_mesh_type));
        LevelManager levels = LevelManager.get_instance()!;
        // Levels 12 and 15 have something to unlock, while 14 between them must give none.
        Assert.Equal(
            [UnlockedShopItem.UnlockTypes.UNLOCK_BACKGROUND, UnlockedShopItem.UnlockTypes.UNLOCK_CONSUMABLE, UnlockedShopItem.UnlockTypes.UNLOCK_NONE],
            new[] { 12, 15, 14 }.Select(levels.type_unlocked_at_level));
    });

    [Fact]
    public void TheStartReachesTheGameSceneWithEveryManagerWired() => Isolated.Run(host =>
    {
        host.StartGame();
        host.Until(() => Scenes.Current == "Game" && World.Find<Main>() is not null, 10);
        host.Seconds(1);
        Main main = World.Find<Main>()!;
        (Component? Collected, Component? InScene)[] managers =
        [
            (main.m_player, World.Find<Player>()), (main.m_level_manager, World.Find<LevelManager>()),
            (main.m_tumblix_manager, World.Find<TumblixManager>()), (main.m_bumpet_manager, World.Find<BumpetManager>()),
            (main.m_game_tumblix, World.Find<GameTumblix>()), (main.m_spawner_tumblix, World.Find<SpawnerTumblix>()),
            (main.m_background_manager, World.Find<BackgroundManager>()),
            (main.m_collection_set_manager, World.Find<CollectionSetManager>()),
            (main.m_bonus_manager_tumblix, World.Find<BonusManagerTumblix>()),
            (main.m_puzzle_manager, World.Find<PuzzleManager>()),
            (main.m_camera_effect_manager, World.Find<CameraEffectManager>()),
            (main.m_particle_system_manager, World.Find<ParticleSystemManager>()),
            (main.m_mission_system, World.Find<MissionSystemBase>()),
            (main.m_game_ui_manager, World.Find<GameUIManagerTumblix>()),
            (main.m_sound_manager, World.Find<SoundManagerTumblix>()),
            (main.m_device_specifics_manager, World.Find<DeviceSpecificsManager>()),
        ];
        // Same also passes when both sides are null, so a manager missing from the scene is not
        // noticed here. The count below covers that: at least 13 of the 16 must exist, which
        // leaves room for three absent ones.
        Assert.All(managers, manager => Assert.Same(manager.InScene, manager.Collected));
        Assert.True(managers.Count(manager => manager.Collected.Exists()) >= 13);
        Assert.Same(Camera.Main, main.m_game_tumblix!.get_main_camera());
        Assert.NotNull(World.Find<SaveSystem>());
        Assert.NotNull(World.Find("PersistantObjects(Clone)"));
        host.Shot("out/core/game.png");
    });

    [Fact]
    public void FiveQuickDropsEmptyTheDropPoolForTwoSecondsOfPlay() => Isolated.Run(host =>
    {
        // Stored before the start so that the game reads it as it loads and does not treat this as
        // a first run.
        Preferences.SetInt("GameBase::number_of_runs", 2);
        host.StartGame();
        host.Until(() => GameUIManagerTumblix.get_instance_tumblix() is not null && Player.get_instance() is not null, 10);
        host.Seconds(1);
        host.Press(Key.Back);
        host.Until(() => GameUIManagerTumblix.get_instance_tumblix()!.is_main_panel_current_and_active(), 5);
        GameTumblix game = GameTumblix.get_instance_tumblix()!;
        Player player = Player.get_instance()!;
        int balls = player.get_current_consumable_count();

        // The taps land at x = -6, -3, 0, 3 and 6, with no time advanced by the test between them,
        // so the pool has no chance to refill.
        for (int i = 0; i < 5; i++)
            host.Tap(Stage.Pixel(-6 + 3 * i, 10.5f));
        Assert.Equal((false, balls - 5), (game.can_spawn_consumable(), player.get_current_consumable_count()));
        // A sixth tap on the empty pool must not cost a ball.
        host.Tap(Stage.Pixel(0, 10.5f));
        Assert.Equal(balls - 5, player.get_current_consumable_count());
        // The steps add up from the last drop: about 1.7 seconds is still too early, 2.1 is past
        // the two seconds and gives one ball, and by 3.6 the pool is back to five.
        host.Seconds(1.7f);
        Assert.False(game.can_spawn_consumable());
        host.Seconds(0.4f);
        Assert.Equal(1, game.get_spawnable_consumables());
        host.Seconds(1.5f);
        Assert.Equal(5, game.get_spawnable_consumables());
    });
}
