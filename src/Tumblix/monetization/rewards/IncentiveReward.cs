/// <summary>What a granted rewarded video pays at one placement.</summary>
public abstract class IncentiveReward : Component
{
    /// <summary>Nothing in the game reads it.</summary>
    public string Reward { get; set; } = "";

    public abstract int Identifier { get; }

    public abstract int DefaultReward { get; }

    public abstract void on_success(int reward);

    public virtual void on_failure() =>
        PopUpContainer.get_instance()?.GenericPopup.OrNull()?.show_popup("Unknown Error Occurred", "Please Try\nAgain Later");

    /// <summary>The scene's only instance, or none with an error in the log.</summary>
    protected static T? find_instance<T>(T? instance) where T : IncentiveReward
    {
        if (instance.Exists())
            return instance;
        OVLogger.log_error("No instance of " + typeof(T).Name + " in the scene.");
        return null;
    }
}
