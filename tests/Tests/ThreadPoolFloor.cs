using System.Runtime.CompilerServices;

namespace Wendra.Tests;

/// <summary>
/// The tests play many games side by side, and each waits for its transfers on a pool thread: the servers must not
/// queue behind them. Set here rather than in the games themselves, so that the benchmarks, which play one game,
/// measure the thread pool that a player's game has.
/// </summary>
internal static class ThreadPoolFloor
{
    [ModuleInitializer]
    internal static void Raise() =>
        ThreadPool.SetMinThreads(Environment.ProcessorCount * 4, Environment.ProcessorCount);
}
