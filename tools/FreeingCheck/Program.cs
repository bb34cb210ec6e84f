using System.Diagnostics;
using System.Reflection;
using System.Runtime.Loader;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumblix.FreeingCheck;

/// <summary>
/// Loads this assembly and a serializer of its own into contexts that can be freed, on several threads at once, runs
/// <see cref="Payload"/> there, unloads and frees them while others still run, and replaces its threads every few runs.
/// Usage: THREADS MINUTES REPLACE_EVERY (runs per thread before a new one takes over; 0 for never).
/// </summary>
public static class Program
{
    private static readonly List<WeakReference> Waiting = [];
    private static readonly Lock Freeing = new();
    private static long runs;
    private static long threadEnds;

    public static int Main(string[] args)
    {
        if (args.Length != 3)
        {
            Console.Error.WriteLine("usage: THREADS MINUTES REPLACE_EVERY (runs per thread before a new one takes over; 0 for never)");
            return 2;
        }
        int threads = int.Parse(args[0]);
        var end = TimeSpan.FromMinutes(double.Parse(args[1]));
        int replaceEvery = int.Parse(args[2]);
        var watch = Stopwatch.StartNew();
        bool going() => watch.Elapsed < end;

        void slot(int index)
        {
            while (going())
            {
                // With 0, each slot plays on one thread to the end.
                var thread = new Thread(() =>
                {
                    for (int done = 0; going() && (replaceEvery == 0 || done < replaceEvery); done++)
                    {
                        RunOnce(index * 1_000_000 + done);
                        Interlocked.Increment(ref runs);
                    }
                });
                thread.Start();
                thread.Join();
                Interlocked.Increment(ref threadEnds);
            }
        }

        var slots = Enumerable.Range(0, threads).Select(index => new Thread(() => slot(index))).ToList();
        slots.ForEach(thread => thread.Start());
        while (going())
        {
            Thread.Sleep(10_000);
            Console.WriteLine($"t={watch.Elapsed.TotalSeconds:0}s runs={Interlocked.Read(ref runs)} thread_ends={Interlocked.Read(ref threadEnds)}");
        }
        slots.ForEach(thread => thread.Join());
        Console.WriteLine($"held runs={runs} thread_ends={threadEnds} seconds={watch.Elapsed.TotalSeconds:0}");
        return 0;
    }

    private static void RunOnce(int seed)
    {
        var context = new Context();
        var payload = context.LoadFromAssemblyPath(typeof(Program).Assembly.Location).GetType(typeof(Payload).FullName!)!;
        payload.GetMethod(nameof(Payload.Run))!.Invoke(null, [seed, 200]);
        context.Unload();
        Free(new WeakReference(context));
    }

    /// <summary>As the game's tests free their contexts: a few gather, then one thread collects while the others run on.</summary>
    private static void Free(WeakReference context)
    {
        WeakReference[] waiting;
        lock (Waiting)
        {
            Waiting.RemoveAll(waiter => !waiter.IsAlive);
            Waiting.Add(context);
            if (Waiting.Count <= 4)
                return;
            waiting = [.. Waiting];
        }
        if (!Freeing.TryEnter())
            return;
        try
        {
            for (int round = 0; round < 3 && waiting.Any(waiter => waiter.IsAlive); round++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
        }
        finally
        {
            Freeing.Exit();
        }
    }

    private sealed class Context() : AssemblyLoadContext(isCollectible: true)
    {
        private static readonly Assembly Serializer = typeof(JsonSerializer).Assembly;

        protected override Assembly? Load(AssemblyName name) =>
            name.Name == Serializer.GetName().Name ? LoadFromAssemblyPath(Serializer.Location) : null;
    }
}

public interface IPiece
{
    int Weight { get; }
}

public interface IHolder<out T>
{
    T Held { get; }
}

[JsonDerivedType(typeof(Peg), "peg")]
[JsonDerivedType(typeof(Ball), "ball")]
public abstract record Piece(int Weight) : IPiece;

public sealed record Peg(int Weight, float Bounce) : Piece(Weight);

public sealed record Ball(int Weight, List<Piece> Touched, Dictionary<string, object> Tags) : Piece(Weight);

public sealed class Holder<T>(T held) : IHolder<T>
{
    public T Held { get; } = held;
}

/// <summary>What runs inside each context: the serializer, over this context's types, for a while.</summary>
public static class Payload
{
    private static long written;

    public static void Run(int seed, int milliseconds)
    {
        var random = new Random(seed);
        var options = new JsonSerializerOptions();
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < milliseconds)
        {
            // Values typed as object, so that the serializer looks up each one's type as it writes.
            var pieces = Enumerable.Range(0, 50)
                .Select(i => i % 3 == 0
                    ? (object)new Peg(i, (float)random.NextDouble())
                    : new Ball(i, [new Peg(i, 1f)], new() { ["n"] = i, ["peg"] = new Peg(i, 2f), ["holder"] = new Holder<Piece>(new Peg(1, 1f)) }))
                .ToList();
            var holders = pieces.OfType<Piece>().Select(piece => new Holder<Piece>(piece)).ToList();
            written += Bytes<object>(new Dictionary<string, object> { ["pieces"] = pieces, ["holders"] = holders }, options).Length;
            written += JsonSerializer.Deserialize<List<Piece>>(Bytes(pieces.OfType<Piece>().ToList(), options), options)!.Count;
        }
    }

    private static byte[] Bytes<T>(T value, JsonSerializerOptions options)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
            JsonSerializer.Serialize(writer, value, options);
        return stream.ToArray();
    }
}
