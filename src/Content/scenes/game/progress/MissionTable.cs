/*
 * Defines what missions ask for and in which order they come. Descriptions covers the typed
 * missions with a text and four amounts each, and Gimmicks builds the special ones as components
 * on child objects, with ids 0 to 4 that match their places in the list. Loop joins the two: its
 * Gimmick slots stand for the second group, and its other types each have a row in Descriptions. A
 * type added to Loop therefore needs a row as well.
 */
using Type = MissionSystemBase.MissionTypes;

namespace Tumblix.Content;

/// <summary>The missions: one description for each typed mission, the loop they run in, and the gimmick missions.</summary>
internal static class MissionTable
{
    /// <summary>
    /// The amounts are start, increment, maximum and reset. Coin has 20, 10, 300 and 150, so 28
    /// increments lead from start to maximum. In each row the reset lies between start and maximum.
    /// The \total mark must stay in a text, as it holds the place of the target.
    /// </summary>
    public static MissionSystemBase.MissionDescription[] Descriptions() =>
    [
        Mission(Type.Ball_Score, "Score \\total points with one ball", 100, 50, 1000, 500),
        Mission(Type.Ball_Hit, "Hit \\total pegs with one ball", 6, 1, 14, 9),
        Mission(Type.Coin, "Collect \\total coin(s)", 20, 10, 300, 150),

        // The screen shows the multiplier to reach; progress counts from the base multiplier of 1.
        Mission(Type.Multiplier, "Reach a multiplier of x\\total", 2, 0.5f, 6, 3),
        Mission(Type.Peg, "Hit \\total peg(s)", 30, 10, 300, 150),
        Mission(Type.Prize, "Collect \\total prize(s) or puzzle piece(s)", 1, 1, 8, 4),
        Mission(Type.Point, "Score \\total points in all", 2000, 1000, 30000, 15000),
        Mission(Type.Score, "Reach a score of \\total", 5000, 5000, 200000, 100000),
    ];

    /// <summary>
    /// Each typed mission comes once and Gimmick three times, never twice in a row, even where the
    /// end meets the start. One pass has fewer gimmick slots than there are gimmick missions.
    /// </summary>
    public static readonly Type[] Loop =
    [
        Type.Peg, Type.Coin, Type.Ball_Hit, Type.Gimmick, Type.Point, Type.Prize, Type.Multiplier, Type.Gimmick,
        Type.Ball_Score, Type.Score, Type.Gimmick,
    ];

    /// <summary>The gimmick missions, each on an object of its own under <paramref name="parent"/>.</summary>
    public static GimmickMissionList Gimmicks(SceneObject parent, BumpetBase? mission_peg) => new()
    {
        m_gimmick_list_id = 0,
        m_loop_mission_list = true,
        m_gimmick_mission_list =
        [
            parent.Child("BallBounce").Add(new MissionBallBounce
            {
                m_gimmick_mission_id = 0, m_mission_description = "Bounce balls off each other \\total times", m_completion_amount = 5,
            }),
            parent.Child("DropBalls").Add(new MissionDropBalls
            {
                m_gimmick_mission_id = 1, m_mission_description = "Play \\total balls", m_completion_amount = 15,
                m_count_drops_for_mission = true, m_count_shoots_for_mission = true,
            }),
            parent.Child("MissionPeg").Add(new MissionDestroySpecificPeg
            {
                m_gimmick_mission_id = 2, m_mission_description = "Break the mission peg: hit it \\total times",

                // As many as the mission peg takes, since the text shows this target.
                m_completion_amount = 3, m_mission_peg_prefab = mission_peg,
            }),
            parent.Child("HitWall").Add(new MissionHitWall
            {
                m_gimmick_mission_id = 3, m_mission_description = "Bounce balls off the walls \\total times", m_completion_amount = 12,
            }),
            parent.Child("SpecialPegs").Add(new MissionSpecialPegWithOneBall
            {
                m_gimmick_mission_id = 4, m_mission_description = "Hit \\total special pegs with one ball", m_completion_amount = 2,
            }),
        ],
    };

    /// <summary>
    /// The amounts are floats because the multiplier mission rises by 0.5. Four in a row are easily
    /// swapped, and nothing here checks their order.
    /// </summary>
    private static MissionSystemBase.MissionDescription Mission(
        Type type, string text, float start, float increment, float maximum, float reset) => new()
        {
            mission_type = type,
            mission_description = text,
            start_completion_amount = start,
            increment_completion_amount = increment,
            maximum_completion_amount = maximum,
            reset_completion_amount = reset,
        };
}
