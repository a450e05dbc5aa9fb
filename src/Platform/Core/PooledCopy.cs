using System.Buffers;

namespace CasualQuiz.Platform;

/// <summary>
/// A copy of a list in an array borrowed from the shared pool, for walking a list that the calls made
/// on the way may change (handlers adding or removing handlers). Disposing gives the array back, emptied
/// so that it holds on to nothing; once the pool is warm a copy allocates nothing.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable
{
    private readonly T[] _items;

    public PooledCopy(List<T> list)
    {
        Count = list.Count;
        _items = ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
