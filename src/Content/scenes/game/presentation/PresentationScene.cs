/*
 * Sets up what surrounds the play on the board: two cameras, the backdrop with its themes, the
 * table of sounds, the particle pools and the special pegs that can be drawn. Build runs one step
 * for each, and each step fills the fields of a manager, which does the work during play. The
 * steps take their content from the template and theme classes and share managers with other areas
 * through the scene builder. The sound step has to run before the interface adds its own sounds,
 * since it sets the list that those are appended to.
 */
using SoundEnum = SoundItemTumblix.SoundEnum;
using SpecialBumpetTypes = BumpetManager.SpecialBumpetTypes;

namespace Tumblix.Content;

/// <summary>The game scene's cameras, backdrops, sound, particle pools and special pegs.</summary>
internal static class PresentationScene
{
    /// <summary>How many of each effect are ready before play: enough for a busy board.</summary>
    private const int EffectsPrepared = 4;

    /// <summary>The orthographic size lost for each unit that the board's camera moves in.</summary>
    private const float ZoomPerUnit = 0.694f;

    /// <summary>The lens whose view at the board the orthographic size stands for: tan(69.5° / 2) is 0.694.</summary>
    private const float FieldOfView = 69.5f;

    /// <summary>The header stands this much nearer than the board, the backdrop behind it.</summary>
    private const float HeaderInFront = 2;

    /// <summary>
    /// The steps pass nothing to each other; what they share with other areas goes through the
    /// scene builder.
    /// </summary>
    public static void Build(SceneBuilder scene)
    {
        // Besides the cameras, this step attaches the game component to the board's camera.
        BuildCameras(scene);
        BuildBackdrop(scene);
        BuildSound(scene);
        BuildParticles(scene);
        BuildPegs(scene);
    }

    /// <summary>The board's camera hangs under the rig that the zoom moves; the interface's stands apart and keeps still.</summary>
    private static void BuildCameras(SceneBuilder scene)
    {
        // The rig carries the depth and the camera sits at its origin, so moving the rig moves the
        // view without touching the camera's own place.
        SceneObject rig = scene.Group("CameraRig", Layers.World).At(0, 0, Depth.Camera);
        SceneObject board = rig.Child("MainCamera").Tagged(Camera.MainTag);
        // The mask takes in every layer except the interface, which has its own camera, and the
        // unseen one. A new layer is therefore drawn by this camera unless it is added here.
        var boardCamera = board.Add(new Camera
        {
            Size = Layout.HalfHeight,
            FieldOfView = FieldOfView,
            Depth = 0,
            CullingMask = ~(1 << Layers.Interface | 1 << Layers.Unseen),
        });
        board.Add<OrthoCamSizePerAspectRatio>();
        // The game component comes from the shared instance and lives on the camera's object, so
        // it must not be placed a second time elsewhere.
        board.Add(scene.One<GameTumblix>()).m_main_camera = boardCamera;

        SceneObject ui = scene.Group("InterfaceCamera", Layers.Interface).At(0, 0, Depth.Camera);
        // The higher depth draws this camera after the board's, so panels and counters lie on top.
        // It sees only the interface layer, and as it stands outside the rig, a zoom leaves the
        // interface unmoved.
        ui.Add(new Camera { Size = Layout.HalfHeight, Depth = 1, CullingMask = 1 << Layers.Interface });
        ui.Add<OrthoCamSizePerAspectRatio>();

        CameraEffectManager zoom = scene.Place<CameraEffectManager>();
        // The same half height as the board camera's size above; if the two differed, the zoom
        // would start from another size than the one shown.
        zoom.m_ortho_base_size = Layout.HalfHeight;
        // Moving in by 3 units takes 3 × 0.694 = 2.082 off the size. The factor belongs to the
        // field of view, so change both together.
        zoom.m_ortho_size_per_world_unit = ZoomPerUnit;
        scene.Place<ZoomManagerTumblix>().m_popup_mgr = scene.One<PopUpManager>();
    }

    private static void BuildBackdrop(SceneBuilder scene)
    {
        // The name does three jobs: it ends the resource key, it finds the drawing under
        // backdrops/ and it labels the material. Renaming a theme means renaming its drawing too.
        foreach (string name in BackdropThemes.Names)
        {
            // Registered as a function, so the material and its sprite are made through the lambda
            // and not in this loop.
            Resources.Register(
                BackgroundManager.RESOURCE_FOLDER + name,
                () => new Material { Name = "Backdrop " + name, Sprite = Art.Get("backdrops/" + name) });
        }

        SceneObject backdrop = scene.Group("Backdrop", Layers.World).At(0, 0, Depth.Backdrop);
        var manager = scene.Place<BackgroundManager>();
        manager.m_default_background_material = new Material { Name = "Backdrop", Sprite = Art.Get("ui/sky") };
        manager.m_background_object = backdrop.Showing("ui/sky", Layout.FullScreen.X, Layout.FullScreen.Y).Object;

        // The top of the same picture, in front of the board, so that a ball flung high goes behind the counters.
        float headerHeight = Layout.FullScreen.Y / 2 - Layout.HeaderBottom;
        // The header is a child of the backdrop, so the backdrop's depth is subtracted to leave it
        // 2 in front of the board. It reaches from the header's bottom to the top of the screen:
        // with a screen 20 high and a bottom at 7, it is 3 high and centred at 8.5.
        KitSprite header = backdrop.Child("Header", 0, Layout.HeaderBottom + headerHeight / 2, Depth.Board - HeaderInFront - Depth.Backdrop)
            .Showing("ui/sky", Layout.FullScreen.X, headerHeight);
        // Shows the same share of the picture as the header covers of the screen, 3 / 20 = 0.15 in
        // that example, so the picture keeps the backdrop's scale and is not squeezed into the
        // strip.
        header.Region = new Rect(0, 0, 1, headerHeight / Layout.FullScreen.Y);
        manager.m_background_header_object = header.Object;
        // Names and decorations are paired by index, so both lists need the same order, and a name
        // without a decoration would fail here with an index out of range. The shop sells by the
        // same index, so moving a theme changes what an index buys.
        manager.m_backgrounds =
        [
            .. BackdropThemes.Names.Select((name, i) => new BackgroundManager.Background
            {
                background_name = name,
                background_prefabs = [BackdropThemes.Decorations[i]],
            }),
        ];
    }

    private static void BuildSound(SceneBuilder scene)
    {
        var manager = scene.Place<SoundManagerTumblix>();
        manager.m_audio_source_prefab = Template.New("SoundSource").Add<AudioSource>();
        manager.m_music_source = manager.Object.Child("Music").Add(new AudioSource { Clip = Sounds.Music, Loop = true });
        // This replaces the whole list, while InterfaceScene.Sound appends to it. Run later, it
        // would drop the interface's sounds, and the sound switch would no longer mute them.
        manager.m_button_click_audio_sources = [Buttons.Click];

        // Each sound gets a child of its own, named after its event, with a component that ties
        // the event to its clip. A new event needs a line here to have a clip.
        SceneObject items = manager.Object.Child("Items");
        Loop(items, SoundEnum.SOUND_BACKGROUND, Sounds.Background);
        // The only event with several clips, since pegs are hit again and again in quick
        // succession.
        Random(items, SoundEnum.SOUND_BUMPET_HIT, Sounds.BumpetHit);
        // Priorities run from 0, the default for frequent hits, to 4 for the greatest moments: a
        // new level, a rare prize and a high score. Everything at 3 or 4 is also marked unique.
        Normal(items, SoundEnum.SOUND_ITEM_MISS, Sounds.ItemMiss, priority: 1);
        Normal(items, SoundEnum.SOUND_CONSUMABLE_HIT, Sounds.ConsumableHit);
        Normal(items, SoundEnum.SOUND_CURRENCY_COLLECTED, Sounds.CurrencyCollected, priority: 1);
        Normal(items, SoundEnum.SOUND_PRIZE_COLLECTED, Sounds.PrizeCollected, priority: 2);
        Normal(items, SoundEnum.SOUND_BONUS_COLLECTED, Sounds.BonusCollected, priority: 2);
        Normal(items, SoundEnum.SOUND_PUZZLE_COLLECTED, Sounds.PuzzleCollected, priority: 2);
        Normal(items, SoundEnum.SOUND_TRADE_IN_COLLECTION, Sounds.TradeInCollection, priority: 3, unique: true);
        Normal(items, SoundEnum.SOUND_LEVEL_UP, Sounds.LevelUp, priority: 4, unique: true);
        Normal(items, SoundEnum.SOUND_NO_CURRENCY, Sounds.NoCurrency, priority: 1, unique: true);
        Normal(items, SoundEnum.SOUND_CONSUMABLE_REGENERATED, Sounds.ConsumableRegenerated, unique: true);
        Normal(items, SoundEnum.SOUND_MISSION_COMPLETE, Sounds.MissionComplete, priority: 3, unique: true);
        Normal(items, SoundEnum.SOUND_NO_CONSUMABLES, Sounds.NoConsumables, unique: true);
        Normal(items, SoundEnum.SOUND_NO_CONSUMABLES_POPUP, Sounds.NoConsumablesPopup, priority: 2, unique: true);
        Normal(items, SoundEnum.SOUND_RARE_PRIZE_COLLECTED, Sounds.RarePrizeCollected, priority: 4, unique: true);
        Normal(items, SoundEnum.SOUND_BONUS_BOX_COLLECTED, Sounds.BonusBoxCollected, priority: 2);
        Normal(items, SoundEnum.SOUND_PEG_MULTIPLIER, Sounds.PegMultiplier);
        Normal(items, SoundEnum.SOUND_PEG_TREASURE, Sounds.PegTreasure);
        Normal(items, SoundEnum.SOUND_PEG_BONUS, Sounds.PegBonus);
        Normal(items, SoundEnum.SOUND_PEG_BOMB, Sounds.PegBomb, priority: 1);
        Normal(items, SoundEnum.SOUND_PEG_SPONGE, Sounds.PegSponge);
        // Looped, so whatever starts it must also stop it.
        Loop(items, SoundEnum.SOUND_PEG_GRAVITY, Sounds.PegGravity);
        Normal(items, SoundEnum.SOUND_PEG_CHOP, Sounds.PegChop);
        Normal(items, SoundEnum.SOUND_PEG_SHIELD, Sounds.PegShield);
        Normal(items, SoundEnum.SOUND_PEG_PORTAL, Sounds.PegPortal);
        Normal(items, SoundEnum.SOUND_PEG_TURRET, Sounds.PegTurret);
        Normal(items, SoundEnum.SOUND_PEG_INDESTRUCTIBLE, Sounds.PegIndestructible);
        Normal(items, SoundEnum.SOUND_PEG_TURRET_SHOOT, Sounds.PegTurretShoot);
        // ItemTemplates sets this event as the start sound of very rare prizes, so it belongs to
        // their arrival and not to their collection.
        Normal(items, SoundEnum.SOUND_PRIZE_TIME, Sounds.PrizeTime, priority: 3, unique: true);
        Normal(items, SoundEnum.SOUND_BONUS_BALL_SPILL, Sounds.BonusBallSpill, priority: 2);
        Normal(items, SoundEnum.SOUND_ACHIEVEMENT, Sounds.Achievement, priority: 3, unique: true);
        Normal(items, SoundEnum.SOUND_STOPPER_HIT, Sounds.StopperHit);
        Normal(items, SoundEnum.SOUND_NEW_HIGH_SCORE, Sounds.NewHighScore, priority: 4, unique: true);
        Normal(items, SoundEnum.SOUND_SLIME_MELT, Sounds.SlimeMelt, priority: 1);
        Normal(items, SoundEnum.SOUND_CURRENCY_COLLECTED_PIRATE, Sounds.CurrencyCollectedPirate, priority: 1);
        Normal(items, SoundEnum.SOUND_CURRENCY_COLLECTED_NINJA, Sounds.CurrencyCollectedNinja, priority: 1);
        Normal(items, SoundEnum.SOUND_MISS_NINJA, Sounds.MissNinja, priority: 1);
        Normal(items, SoundEnum.SOUND_CURRENCY_COLLECTED_PRINCESS, Sounds.CurrencyCollectedPrincess, priority: 1);
        Normal(items, SoundEnum.SOUND_PEG_KILL_SLIME, Sounds.PegKillSlime);
    }

    /// <summary>
    /// The defaults suit short, common sounds: lowest priority and not unique. Looping is left
    /// unset here, which is why loops have their own helper.
    /// </summary>
    private static void Normal(SceneObject items, SoundEnum sound, AudioClip clip, int priority = 0, bool unique = false) =>
        items.Child(sound.ToString()).Add(new NormalSoundItemTumblix
        {
            m_sound_play_event = sound,
            m_sound_file = clip,
            m_priority = priority,
            m_unique = unique,
        });

    /// <summary>A loop plays until stopped; at priority 0 it never turns other sounds down.</summary>
    private static void Loop(SceneObject items, SoundEnum sound, AudioClip clip) =>
        items.Child(sound.ToString()).Add(new NormalSoundItemTumblix { m_sound_play_event = sound, m_sound_file = clip, m_loop = true });

    /// <summary>One of several notes of a scale each time, so that a run of hits makes a tune.</summary>
    private static void Random(SceneObject items, SoundEnum sound, AudioClip[] clips) =>
        items.Child(sound.ToString()).Add(new RandomSoundItemTumblix { m_sound_play_event = sound, m_sound_files = clips });

    private static void BuildParticles(SceneBuilder scene)
    {
        var manager = scene.Place<ParticleSystemManager>();
        // Waiting and playing effects have separate parents, both on the world layer, so the
        // board's camera draws the effects and the interface's does not.
        manager.m_particle_pool_parent = manager.Object.Child("Pooled").OnLayer(Layers.World);
        manager.m_one_shot_particle_parent = scene.Group("Effects", Layers.World);
        // Four copies of each of the 17 templates make 68 to prepare at the start. Each template
        // added to the list, and each step of the count, adds to that.
        manager.m_particles_to_init_on_start =
            [.. Effects.All.Select(effect => new ParticleSystemManager.ParticleWithCount { particle_system_prefab = effect, num_to_create = EffectsPrepared })];
    }

    /// <summary>The kinds that the manager draws, in the order of the draws; each unlocks at its template's level.</summary>
    private static void BuildPegs(SceneBuilder scene)
    {
        // The shared manager is fetched rather than placed here; this step only gives it its
        // templates.
        var manager = scene.One<BumpetManager>();
        // Bubble pegs have their own field and are not in the list below, so they take no part in
        // its draws.
        manager.m_bubble_bumpet_prefab = SpecialPegTemplates.Bubble;
        manager.m_bumpet_prefabs =
        [
            Drawn(SpecialBumpetTypes.MULTIPLIER, SpecialPegTemplates.Multiplier),
            Drawn(SpecialBumpetTypes.TREASURE, SpecialPegTemplates.Treasure),
            Drawn(SpecialBumpetTypes.BONUS, SpecialPegTemplates.Bonus),
            Drawn(SpecialBumpetTypes.BOMB, SpecialPegTemplates.Bomb),
            Drawn(SpecialBumpetTypes.SHIELD, SpecialPegTemplates.Shield),
            Drawn(SpecialBumpetTypes.CHOP, SpecialPegTemplates.Chop),
            Drawn(SpecialBumpetTypes.GRAVITY, SpecialPegTemplates.Gravity),
            Drawn(SpecialBumpetTypes.SLIME, SpecialPegTemplates.Slime),
            Drawn(SpecialBumpetTypes.SPONGE, SpecialPegTemplates.Sponge),
            Drawn(SpecialBumpetTypes.PHANTOM, SpecialPegTemplates.Phantom),
            Drawn(SpecialBumpetTypes.PORTAL, SpecialPegTemplates.Portal, onlyOne: true),
            Drawn(SpecialBumpetTypes.TURRET, SpecialPegTemplates.Turret, onlyOne: true),
        ];
    }

    /// <summary>
    /// Couples a kind with its template, so the two must match at each call. The flag is off unless
    /// asked for; portal and turret set it, which limits them to one during a peg explosion.
    /// </summary>
    private static BumpetManager.SpecialBumpetPrefab Drawn(SpecialBumpetTypes type, BumpetSpecialBase template, bool onlyOne = false) =>
        new()
        {
            bumpet_type = type,
            bumpet_prefab = template,
            only_allow_one_during_peg_explosion = onlyOne,
        };
}
