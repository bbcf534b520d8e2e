namespace Core.Scripts.Lib;

/// <summary>Hands out its elements in rotation, in the order in which they were given.</summary>
public sealed class CircularPicker<T>(IEnumerable<T> elements)
{
    private readonly Queue<T> _queue = new(elements);

    public T PickNext()
    {
        if (!_queue.TryDequeue(out var next)) throw new InvalidOperationException("No elements in the circular picker.");
        _queue.Enqueue(next);
        return next;
    }
}
