namespace Wendra.Harness;

/// <summary>What a test that counts the objects left behind asks the collector.</summary>
public static class Garbage
{
    /// <summary>Whether anything still holds the object, once the collector has been through everything.</summary>
    public static bool IsKept<T>(WeakReference<T> target) where T : class
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return target.TryGetTarget(out _);
    }
}
