/// <summary>A component whose routines all stop when it is disabled.</summary>
public class CoroutineBehaviour : Component
{
    public virtual bool is_active(Routine? coroutine) => false;

    /// <summary>For a subclass's clean-up, after its routines have been stopped.</summary>
    public virtual void on_stop_all_coroutines()
    {
    }

    public virtual void stop_all_coroutines() => CoroutineHelper.stop_all_coroutines(this);

    public void stop_coroutine(ref Routine? coroutine)
    {
        coroutine?.Stop();
        coroutine = null;
    }

    protected override void OnDisable() => stop_all_coroutines();
}
