namespace Deepcrust.Engine;

/// <summary>
/// The objects an application keeps for one runtime, one per type: set once when the application is
/// composed, read often. Each type gets a fixed slot number the first time it is used, so a read is an
/// array index, not a dictionary look-up.
/// </summary>
public sealed class ServiceSlots
{
    private static int _nextSlot = -1;
    private object?[] _slots = new object?[16];

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _nextSlot);
    }

    /// <summary>Keeps <paramref name="value"/> as this runtime's <typeparamref name="T"/>, replacing any before it.</summary>
    public void Set<T>(T value) where T : class
    {
        var i = Slot<T>.Index;
        if (i >= _slots.Length) Array.Resize(ref _slots, Math.Max(i + 1, _slots.Length * 2));
        _slots[i] = value;
    }

    /// <summary>This runtime's <typeparamref name="T"/>; null when none was set.</summary>
    public T? Find<T>() where T : class
    {
        var i = Slot<T>.Index;
        return i < _slots.Length ? (T?)_slots[i] : null;
    }

    /// <summary>This runtime's <typeparamref name="T"/>; throws when the application never set one.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException("This runtime has no " + typeof(T).Name);
}
