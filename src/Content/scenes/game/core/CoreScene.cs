namespace Tumblix.Content;

/// <summary>
/// The game scene's entry, its save store and device check, the player and the level table, and the values of the
/// game state (which stands on the main camera of the camera rig).
/// </summary>
internal static class CoreScene
{
    /// <summary>An item every few seconds: experience comes from items, so a minute between them would be too slow.</summary>
    public const float SecondsBetweenItems = 5;

    /// <summary>
    /// A puzzle has a hundred pieces: a roll every half minute at one in four has a new player finish the first in about
    /// an hour and a half of play (measured with the playtest tool's <c>pace</c>), with a first piece within minutes.
    /// </summary>
    public const float SecondsBetweenPuzzleRolls = 30;

    public const int PuzzleRollChance = 25;

    /// <summary>Before everything else, so that the entry starts before the managers it starts.</summary>
    public static void Place(SceneBuilder scene)
    {
        SceneObject game = scene.Group("Game", Layers.Unseen);
        scene.Place<Main>(game).m_scene_number = 0;
        scene.Place<SaveSystem>(game);
        scene.Place<DeviceSpecificsManager>(game);

        scene.Place<Player>(game);
        LevelManager levels = scene.Place<LevelManager>(game);
        levels.m_level_up_info = LevelTable.Build();
        levels.m_level_up_display_hookups = LevelTable.Hookups();
        levels.m_continuous_repeat_level_index = LevelTable.RepeatFrom;
        levels.m_continuous_xp_to_next_increase = LevelTable.GrowthBeyondTable;
    }

    /// <summary>After the other parts: the game state refers to what they have built.</summary>
    public static void Configure(SceneBuilder scene)
    {
        GameTumblix state = scene.One<GameTumblix>();
        state.m_game_name = "Tumblix";
        state.m_zoom_manager = scene.One<ZoomManagerTumblix>();
        state.m_time_between_item_spawns = SecondsBetweenItems;
        state.m_time_between_puzzle_spawns = SecondsBetweenPuzzleRolls;
        state.m_puzzle_spawn_chance = PuzzleRollChance;
        state.m_special_spawn_effect = SpecialSpawnEffect();
        state.m_initial_spawns = FirstItems(scene.One<SpawnerTumblix>());
    }

    /// <summary>A coin, then a bonus item, then a prize: the new player sees each kind of item early.</summary>
    private static ItemBase[] FirstItems(SpawnerTumblix spawner) =>
    [
        .. new[] { spawner.m_currency_normal, spawner.m_special_items, spawner.m_prizes_normal }
            .Where(templates => templates.Length > 0)
            .Select(templates => templates[0]),
    ];

    /// <summary>A ring of sparkles that marks an item that was asked for, for as long as it sits in its bucket.</summary>
    private static SceneObject SpecialSpawnEffect()
    {
        SceneObject effect = Template.New("SpecialSpawnEffect", Layers.World);
        effect.Picture("fx/glow", 0, 0, 3.2f).Tinted(Palette.Gold.WithAlpha(0.7f)).AtZ(0.2f);
        effect.Particles("Sparkles", new ParticleStyle
        {
            Sprite = Art.Get("fx/sparkle"),
            Colors = [Color.White, Palette.Gold, Palette.Pink],
            Rate = 10,
            Loops = true,
            Life = (0.5f, 0.9f),
            Speed = (0.4f, 1.2f),
            Size = (0.25f, 0.5f),
            Radius = (1, 1.3f),
            Spin = (-120, 120),
            EndScale = 0.2f,
        }).AtZ(-0.3f);
        return effect;
    }
}
