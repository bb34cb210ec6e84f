/*
 * Fills one parent object with a child for each power, and each child carries both the power's
 * picture and its bonus component. BonusScene calls Build once with the group it has just given to
 * the bonus manager as m_power_bonus_parent. Build passes each configured bonus to Power, which
 * fills in what the initialiser left open and attaches it. Three effects come from public
 * factories that take the price as a parameter, so that the same effect can be built elsewhere;
 * the mystery box's ball spill does this with price 0.
 */
using Sound = SoundItemTumblix.SoundEnum;

namespace Tumblix.Content;

/// <summary>
/// The powers that the shop sells, in its order. Each one's picture is its icon, on its own object, so that hiding a
/// running power takes nothing from the picture the shop copies. Prices are in the premium currency only: missions earn
/// one for every ten points.
/// </summary>
public static class PowerTemplates
{
    /// <summary>The side of a power's picture.</summary>
    public const float IconSize = 3.2f;

    /// <summary>
    /// Shared by Fire Power, Point Boost and Special Pegs. Their descriptions spell out "30
    /// seconds" by hand, so a new value needs those three texts changed too.
    /// </summary>
    public const float TimedSeconds = 30;

    /// <summary>
    /// Adds without looking for existing children, so a second call on the same parent would give
    /// it every power twice.
    /// </summary>
    public static void Build(SceneObject parent)
    {
        Power(parent, "FirePower", "powers/fire_power", new BonusItemFirePower
        {
            m_name = "Fire Power",
            m_bonus_description = "For 30 seconds every ball wears a fire shield that melts slimes.",
            m_premium_cost = 3,
            m_duration = TimedSeconds,
            m_shield_prefab = BallTemplates.FireShieldTemplate,
        });
        // The factories for this and the next two powers set type and sound themselves, so Power
        // leaves both as they are.
        Power(parent, "PointBoost", "powers/point_boost", PointBoostBonus(premium: 2));
        Power(parent, "PegExplosion", "powers/peg_explosion", PegExplosionBonus(premium: 3));
        Power(parent, "BallSpill", "powers/ball_spill", BallSpillBonus(premium: 2));
        Power(parent, "CollectAll", "powers/collect_all", new BonusItemCollectAll
        {
            m_name = "Collect All",
            m_bonus_description = "Empties every bucket into your pockets at once. Slimes just melt.",
            m_premium_cost = 4,
        });
        Power(parent, "BallShield", "powers/ball_shield", new BonusItemShield
        {
            m_name = "Ball Shield",
            m_bonus_description = "Your next three balls bounce off slimes unharmed.",
            m_premium_cost = 1,
            m_shield_prefab = BallTemplates.ShieldTemplate,
        });
        // The three minutes stand only in the text here and in the next three powers; no length is
        // set, so the text has to follow the bonus class.
        Power(parent, "ScoreLock", "powers/score_lock", new BonusItemScoreLock
        {
            m_name = "Score Lock",
            m_bonus_description = "For three minutes no slime takes your score below what it is now.",
            m_premium_cost = 3,
            m_unique_active = true,
        });
        Power(parent, "MultiplierLock", "powers/multiplier_lock", new BonusItemMultiplierLock
        {
            m_name = "Multiplier Lock",
            m_bonus_description = "For three minutes no slime takes your multiplier below what it is now.",
            m_premium_cost = 3,
            m_unique_active = true,
        });
        Power(parent, "GreenSlimeReduction", "powers/green_slime_reduction", new BonusItemGreenSlimeReduction
        {
            m_name = "Green Slime Guard",
            m_bonus_description = "For three minutes a green slime keeps three quarters of your score.",
            m_premium_cost = 2,
            m_unique_active = true,
        });
        Power(parent, "PurpleSlimeReduction", "powers/purple_slime_reduction", new BonusItemPurpleSlimeReduction
        {
            m_name = "Purple Slime Guard",
            m_bonus_description = "For three minutes a purple slime keeps half of your multiplier.",
            m_premium_cost = 2,
            m_unique_active = true,
        });
        Power(parent, "MultiplierBonus", "powers/multiplier_bonus", new BonusItemMultiplierBonus
        {
            m_name = "Multiplier +1",
            m_bonus_description = "Adds 1 to your score multiplier right now.",
            m_premium_cost = 1,
        });
        Power(parent, "MultiplierBigBonus", "powers/multiplier_big_bonus", new BonusItemBonusBonus
        {
            m_name = "Multiplier +1.5",
            m_bonus_description = "Adds 1.5 to your score multiplier right now.",
            m_premium_cost = 2,
        });
        // Shares its class with the puzzle power below; m_item_type_to_spawn tells them apart, and
        // only this one sets m_block_type.
        Power(parent, "SpawnNextPrize", "powers/spawn_next_prize", new BonusItemSpawnItemNext
        {
            m_name = "Prize Next",
            m_bonus_description = "The next item in the buckets is a prize for your sets.",
            m_premium_cost = 2,
            m_item_type_to_spawn = ItemBase.ItemType.ITEM_PRIZE,
            m_block_type = true,
        });
        Power(parent, "SpawnNextPuzzle", "powers/spawn_next_puzzle", new BonusItemSpawnItemNext
        {
            m_name = "Puzzle Piece Next",
            m_bonus_description = "A piece of your puzzle comes into the buckets next.",
            m_premium_cost = 2,
            m_item_type_to_spawn = ItemBase.ItemType.ITEM_PUZZLE,
        });
        // Uses the very template that the spawner lists among its special items, so a change to
        // that bag shows here too. Its reward tier holds the 5 balls that this text promises.
        Power(parent, "SpawnUnique", "items/free_balls", new BonusItemSpawnUniqueItemNext
        {
            m_name = "Free Balls Next",
            m_bonus_description = "A bag of five free balls comes into the buckets next.",
            m_premium_cost = 1,
            m_unique_item_prefab = BucketBonusTemplates.FreeBalls,
        });
    }

    public static BonusItemPointBoost PointBoostBonus(int premium) => new()
    {
        m_bonus_type = BonusManagerBase.BonusTypes.BONUS_OTHER,
        m_name = "Point Boost",
        m_bonus_description = "For 30 seconds every peg scores double.",
        m_premium_cost = premium,
        m_collected_sound = Sound.SOUND_BONUS_COLLECTED,
        m_duration = TimedSeconds,
    };

    /// <summary>Five at most: the board keeps that many pegs from turning special again at once.</summary>
    public static BonusItemPegExplosion PegExplosionBonus(int premium) => new()
    {
        m_bonus_type = BonusManagerBase.BonusTypes.BONUS_OTHER,
        m_name = "Special Pegs",
        m_bonus_description = "For 30 seconds the board fills up with special pegs.",
        m_premium_cost = premium,
        m_collected_sound = Sound.SOUND_BONUS_COLLECTED,
        m_duration = TimedSeconds,
        m_num_of_special_pegs = 5,
    };

    /// <summary>
    /// Returns a new bonus on each call, so the shop's power and the box's reward never share a
    /// component. The "Five" in the text must match m_number_of_balls_to_spill.
    /// </summary>
    public static BonusItemBallSpill BallSpillBonus(int premium) => new()
    {
        m_bonus_type = BonusManagerBase.BonusTypes.BONUS_OTHER,
        m_name = "Ball Spill",
        m_bonus_description = "Five free balls tumble onto the board at once.",
        m_premium_cost = premium,
        m_collected_sound = Sound.SOUND_BONUS_BALL_SPILL,
        m_number_of_balls_to_spill = 5,
    };

    private static void Power<T>(SceneObject parent, string name, string art, T bonus) where T : BonusItem
    {
        // Only BONUS_NONE is replaced, and the sound below follows the same rule: Ball Spill keeps
        // SOUND_BONUS_BALL_SPILL, while a bonus with SOUND_NONE gets SOUND_BONUS_COLLECTED.
        bonus.m_bonus_type = bonus.m_bonus_type == BonusManagerBase.BonusTypes.BONUS_NONE ? BonusManagerBase.BonusTypes.BONUS_OTHER : bonus.m_bonus_type;
        if (bonus.m_collected_sound == Sound.SOUND_NONE)
            bonus.m_collected_sound = Sound.SOUND_BONUS_COLLECTED;
        // Set unconditionally, so a level given in an initialiser above would be lost.
        bonus.m_level_unlocked = 1;
        // Every picture sits at the parent's origin, one on top of another; this doesn't show
        // because BonusScene puts the group 60 units off to the side.
        parent.Picture(art, 0, 0, IconSize).Named(name).Object.Add(bonus);
    }
}
