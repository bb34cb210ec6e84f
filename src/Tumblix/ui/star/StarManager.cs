/// <summary>
/// The guide star: the mascot that idles over the rightmost bucket, reacts to the game's events and carries the help
/// tips to the places they are about. The interface manager initialises it, drives it each frame and moves it to the
/// paused layer while the game is paused.
/// </summary>
public partial class StarManager : Component
{
    public const int NUMBER_OF_NON_ARRAYED_ANIMATIONS = 5;

    public enum HelpItemType
    {
        HIGH_SCORE = 0,
        RARE_PRIZE = 1,
        LEVEL_UP = 2,
        HELP = 3,
        HELP_ANIMATION = 4,
        MULT_MISS = 5,
        SCORE_MISS = 6,
        HIGH_SCORE_MISS = 7,
        CONTEXT_SENSITIVE_TIP = 8,
        SHOP_TIP = 9,
        MISSION_TIP = 10,
        SIZE = 11,
    }

    /// <summary>The waypoints: five over the buckets in index order, which the star walks between, and two it flies to.</summary>
    public enum Destinations
    {
        NONE = -1,
        BUCKET1 = 0,
        BUCKET2 = 1,
        BUCKET3 = 2,
        BUCKET4 = 3,
        BUCKET5 = 4,
        TOP_LEFT = 5,
        TOP_RIGHT = 6,
        SIZE = 7,
    }

    public delegate void DestinationReachedDelegate(Destinations destination);

    public sealed class Waypoint
    {
        public Destinations m_location_description = Destinations.TOP_LEFT;

        /// <summary>Its local position is the waypoint, in the star's parent's space.</summary>
        public SceneObject? m_destination_location;
    }

    /// <summary>What the star does for one kind of event; also the entry of the event queue.</summary>
    public sealed class HelpItemInfo
    {
        public HelpItemType bonus_type;
        public Destinations destination = Destinations.BUCKET5;
        public KitSprite? help_animation_prefab;
        public KitSprite? help_animation_instance;

        public HelpItemInfo()
        {
        }

        public HelpItemInfo(HelpItemInfo other)
        {
            bonus_type = other.bonus_type;
            destination = other.destination;
            help_animation_prefab = other.help_animation_prefab;
            help_animation_instance = other.help_animation_instance;
        }
    }
}
