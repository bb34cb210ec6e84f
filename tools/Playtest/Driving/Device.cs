using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tumblix.Playtest;

/// <summary>
/// A machine on which the game is started, stopped and started again, each time in a <see cref="FreshContext"/>. Its data
/// folder, wall clock and settings last. Work is handed in as a static lambda; its argument and result must be .NET's own types.
/// </summary>
public sealed class Device(string folder, int seed) : IDisposable
{
    private readonly List<(object? Argument, Delegate Work)> lasting = [];
    private DateTime utcNow = new VirtualClock().UtcNow;
    private (FreshContext Context, object Driver)? run;
    private int starts;

    public bool IsRunning => run is not null;

    /// <summary>Whether a run's memory is freed when it ends; see <see cref="FreshContext"/>.</summary>
    public bool FreesRuns { get; set; } = FreshContext.FreedByDefault;

    /// <inheritdoc cref="FreshContext.Patience"/>
    public TimeSpan Patience { get; init; } = FreshContext.DefaultPatience;

    /// <inheritdoc cref="FreshContext.Warnings"/>
    public TextWriter Warnings { get; init; } = Console.Error;

    /// <summary>Over all runs.</summary>
    public int Frames { get; private set; }

    /// <summary>What the game has thrown, over all runs.</summary>
    public List<string> Exceptions { get; } = [];

    /// <summary>
    /// The ends of runs whose background work was still running once their context had waited for it (see
    /// <see cref="FreshContext.LeftRunning"/>), each as the names of that work: a fault of the game, as an exception is.
    /// </summary>
    public List<string> LeftRunning { get; } = [];

    /// <summary>Whether the game has thrown or left work running at an end, over all runs.</summary>
    public bool Faulted => Exceptions.Count > 0 || LeftRunning.Count > 0;

    /// <summary>Does something in the game, which is started first if it is not running.</summary>
    public TResult Play<T, TResult>(T argument, Func<Driver, T, TResult> work)
    {
        Start();
        return Inspect(argument, work);
    }

    /// <inheritdoc cref="Play{T, TResult}"/>
    public void Play<T>(T argument, Action<Driver, T> work)
    {
        Start();
        Call(argument, work);
    }

    /// <summary>Does something in the running game, or else on the stored data alone, without starting the game.</summary>
    public TResult Inspect<T, TResult>(T argument, Func<Driver, T, TResult> work) => (TResult)Call(argument, work)!;

    /// <inheritdoc cref="Inspect{T, TResult}"/>
    public void Inspect<T>(T argument, Action<Driver, T> work) => Call(argument, work);

    /// <summary>Does something to the running game, if there is one, and again before every later start.</summary>
    public void Keep<T>(T argument, Action<Driver, T> work)
    {
        Call(argument, work);
        lasting.Add((argument, work));
    }

    /// <exception cref="FormatException">There is no such setting, or the value does not suit it.</exception>
    public void ChangeSetting(string name, string value) => Keep((name, value), static (_, change) =>
    {
        // With a serializer of its own in the run (see FreshContext), its exceptions are not those of this side.
        try
        {
            Settings.Current = Settings.Current.With(change.name, change.value);
        }
        catch (System.Text.Json.JsonException exception)
        {
            throw new FormatException(exception.Message, exception);
        }
    });

    public void MoveClock(TimeSpan span) => Inspect(span, static (game, by) => game.Clock.UtcNow += by);

    /// <summary>Closes the game as a player would. It may refuse.</summary>
    public void Quit()
    {
        if (IsRunning)
            Inspect(0, static (_, _) => App.Quit());
    }

    /// <summary>Stops the game with no callback: what it has not written is lost.</summary>
    public void Kill()
    {
        if (run is not var (context, _))
            return;
        Invoke(0, static (Driver _, int _) => Preferences.WaitForWrite());
        context.Dispose();
        run = null;
        if (context.LeftRunning is [_, ..] names)
            LeftRunning.Add(string.Join(", ", names));
    }

    public void Dispose() => Kill();

    private static (DateTime UtcNow, int Frames, string[] Exceptions, bool HasQuit) Report(Driver game, int framesBefore)
    {
        bool hasQuit = App.QuitRequested ? App.Shutdown() : App.HasQuit;
        return (game.Clock.UtcNow, game.FramesRun - framesBefore, game.TakeExceptions(), hasQuit);
    }

    private static object? InvokeInside(MethodBase method, object driver, object? argument)
    {
        object? target = method.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        using (MainLoop.EnterContext())
            return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [driver, argument], null);
    }

    private void Start()
    {
        if (IsRunning)
            return;
        Open();
        starts++;
        Inspect(0, static (game, _) => game.StartGame());
    }

    private void Open()
    {
        var context = new FreshContext(FreesRuns) { Patience = Patience, Warnings = Warnings };
        run = (context, Activator.CreateInstance(context.Twin(typeof(Driver)), folder, seed + starts)!);
        Invoke(utcNow, static (Driver game, DateTime now) => game.Clock.UtcNow = now);
        lasting.ForEach(change => Invoke(change.Argument, change.Work));
    }

    private object? Call(object? argument, Delegate work)
    {
        bool wasRunning = IsRunning;
        if (!wasRunning)
            Open();
        object? framesBefore = Invoke(0, static (Driver game, int _) => game.FramesRun);
        try
        {
            return Invoke(argument, work);
        }
        finally
        {
            var report = ((DateTime, int, string[], bool))Invoke(framesBefore, Report)!;
            (utcNow, int frames, string[] exceptions, bool hasQuit) = report;
            Frames += frames;
            Exceptions.AddRange(exceptions);
            if (hasQuit || !wasRunning)
                Kill();
        }
    }

    private object? Invoke(object? argument, Delegate work)
    {
        if (work.Target?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) is [_, ..])
            throw new ArgumentException("The work must capture nothing: pass what it needs as the argument.", nameof(work));
        (FreshContext context, object driver) = run ?? throw new InvalidOperationException("The game is not running.");
        return context.Twin(((Delegate)InvokeInside).Method)
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [context.Twin(work.Method), driver, argument], null);
    }
}
