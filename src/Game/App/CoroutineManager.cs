using CKey = Wendra.Game.App.CoroutineDefine.CKey;
using Key = Wendra.Game.App.CoroutineDefine.Key;

namespace Wendra.Game.App;

/// <summary>The keys under which load routines are registered.</summary>
public static class CoroutineDefine
{
    /// <summary>Who loads. A routine under <see cref="None"/> is never cancelled.</summary>
    public enum CKey { None, All, CommonFunc, FarmImageData, Gui2DSpriteBase, Gui3DTextureBase }

    /// <summary>What is loaded.</summary>
    public enum Key
    {
        All,
        AvatarBackgroundObject,
        Interior,
        Crop,
        FarmObject,
        AvatarTexture,
        ShopTexture,
        ItemTexture,
        BannerTexture,
        NoticeIconTexture,
        GachaTop,
        GachaTopFont,
        GachaTab,
        GachaTicket,
        GachaTicketBackground,
        Navi,
    }
}

/// <summary>
/// Runs the routines that load pictures and animations, so that they can be cancelled by group; every scene unload
/// cancels them all. What a routine must undo when it is cancelled belongs in its finally block.
/// </summary>
public sealed class CoroutineManager : Component
{
    private readonly List<(CKey Owner, Key Kind, Routine Routine)> _running = [];

    /// <summary>Starts a routine. A counted one is part of the application's loads under way while it runs.</summary>
    public Routine SetStart(IEnumerator<Wait> steps, CKey cKey, Key key, bool counted = false)
    {
        _running.RemoveAll(entry => entry.Routine.IsDone);
        var routine = StartRoutine(counted ? Counted(steps) : steps);
        if (cKey != CKey.None)
        {
            _running.Add((cKey, key, routine));
            LogCount("Run asyncCount ");
        }

        return routine;
    }

    /// <summary>Cancels the routines of an owner and a kind, either of which may be All.</summary>
    public void RunBulk(CKey cKey, Key key)
    {
        if (_running.Count > 0)
            LogCount("RunBulk s asyncCount");
        foreach (var (owner, kind, routine) in _running)
        {
            if (!routine.IsDone && (cKey == CKey.All || (cKey == owner && (key == Key.All || key == kind))))
            {
                routine.Stop();
                LogCount("Run asyncCount ");
            }
        }

        _running.RemoveAll(entry => entry.Routine.IsDone);
        LogCount("RunBulk e asyncCount");
    }

    private static void LogCount(string line) => DebugLog.Info($"{line}{Shell.PendingLoadCount}");

    private static IEnumerator<Wait> Counted(IEnumerator<Wait> steps)
    {
        Shell.PendingLoadCount++;
        try
        {
            yield return Wait.For(steps);
        }
        finally
        {
            Shell.PendingLoadCount--;
        }
    }
}
