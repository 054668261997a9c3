using Engine;

namespace Yorp.Game.Services.PlayerSpawner;

/// <summary>Callers waiting for one value, each resumed inside <see cref="Release"/> in the order they began to wait.</summary>
/// <remarks>
/// One completion source per waiter rather than one shared: a task with several awaiters may hand all but one of
/// them to the thread pool, and then neither the order nor the thread would hold.
/// </remarks>
internal sealed class Waiters<T>
{
    private readonly List<TaskCompletionSource<T>> _waiting = new();

    public Task<T> Wait()
    {
        var source = new TaskCompletionSource<T>();
        _waiting.Add(source);
        return source.Task;
    }

    /// <summary>Resumes everyone waiting so far; a later wait waits for the next release.</summary>
    public void Release(T value)
    {
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var source in waiting)
            source.TrySetResult(value);
    }

    /// <summary>A task that the world's next frame completes, at its stage of continuations.</summary>
    /// <remarks>
    /// A waiter resumes on the main thread, not inside its own call, and always on the same frame: a task run on a
    /// worker thread finished on whichever frame the thread pool's timing gave it, and so did what the waiter did next.
    /// </remarks>
    public static Task<T> NextFrame(T value)
    {
        if (World.Current is not { } world)
            return Task.FromResult(value);
        var source = new TaskCompletionSource<T>();
        world.MainThread.Post(static state =>
        {
            var (source, value) = ((TaskCompletionSource<T>, T))state!;
            source.TrySetResult(value);
        }, (source, value));
        return source.Task;
    }
}
