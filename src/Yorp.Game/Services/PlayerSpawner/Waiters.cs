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
}
