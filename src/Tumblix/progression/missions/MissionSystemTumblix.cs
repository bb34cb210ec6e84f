/// <summary>This game's missions: ties each typed mission to the game events that advance it.</summary>
public partial class MissionSystemTumblix : MissionSystemBase
{
    public static MissionSystemTumblix? get_instance_tumblix() => s_instance.OrNull() as MissionSystemTumblix;

    public override void init()
    {
        base.init();
        for (var type = MissionTypes.Ball_Score; type <= MissionTypes.Score; type++)
        {
            MissionDescription? description = m_mission_descriptions_sorted[(int)type];
            if (description is null)
            {
                OVLogger.log_warning(type + " mission description not hooked up");
                continue;
            }

            description.set_up_mission_callbacks_delegate = set_up_step(type);
        }
    }

    private MissionDescription? description_of(MissionTypes type) => m_mission_descriptions_sorted[(int)type];

    private GameBase.NoArgumentDelegate set_up_step(MissionTypes type) => type switch
    {
        MissionTypes.Ball_Score => init_ball_score_mission,
        MissionTypes.Ball_Hit => init_ball_hit_mission,
        MissionTypes.Coin => init_coin_mission,
        MissionTypes.Multiplier => init_multiplier_mission,
        MissionTypes.Peg => init_peg_mission,
        MissionTypes.Prize => init_prize_mission,
        MissionTypes.Point => init_points_mission,
        _ => init_score_mission,
    };

    /// <summary>The common end of every update handler: finish on completion, and store the progress either way.</summary>
    private void apply_progress(MissionTypes type, float amount, GameBase.NoArgumentDelegate finish)
    {
        MissionDescription? description = description_of(type);
        if (set_update_mission(description, amount))
            finish();
        if (description is not null)
            save_description(description);
    }

    /// <summary>The common start of every set-up step: a missing source skips the mission.</summary>
    private T? find_source<T>(T? source, string error) where T : Component
    {
        if (source.Exists())
            return source;
        OVLogger.log_error(error);
        skip_mission(true);
        return null;
    }
}
