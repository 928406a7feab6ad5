using Wendra.Art.Animations;
using Wendra.Art.Items;

namespace Wendra.Game.App.Loading;

/// <summary>Loads downloaded animations into holders two at a time, so that a full list opens smoothly.</summary>
public sealed class CacheAnimations
{
    private const int MostLoadsAtOnce = 2;

    private readonly HashSet<string> _loadStack = [];

    /// <summary>
    /// Starts a load that a scene change cancels. A missing or damaged file empties the holder. One that is
    /// <paramref name="paintedFirst"/> keeps a shown holder aside, after its load, until the window has painted it.
    /// </summary>
    public static void StartCacheLoad(
        string kindFolder, string itemName, AnimControl holder, bool isAsync, CoroutineDefine.Key key,
        bool paintedFirst = false)
    {
        string path = PicturePaths.CachePath(ItemPaths.AnimationFile(kindFolder, itemName));
        if (!isAsync)
        {
            Load(path, holder, isAsync: false);
            return;
        }

        var steps = RunScope.Shared<CacheAnimations>().LoadInTurn(path, holder, paintedFirst);
        Shell.CoroutineManager
            .SetStart(steps, CoroutineDefine.CKey.CommonFunc, key, counted: true);
    }

    private static void Load(string path, AnimControl holder, bool isAsync)
    {
        DebugLog.Info($"cache animation load{(isAsync ? " (async)" : "")} : file://{path}");
        using var bundle = UserFiles.OpenBin(path);
        if (AnimationBundle.Read(bundle) is { } clip)
        {
            holder.Load(clip);
            return;
        }

        DebugLog.Error("error:unreadable animation:" + path);
        holder.DestroyAnimation();
    }

    private IEnumerator<Wait> LoadInTurn(string path, AnimControl holder, bool paintedFirst)
    {
        var request = ++holder.NewestRequest;
        yield return Wait.Until(() => _loadStack.Count < MostLoadsAtOnce && _loadStack.Add(path));
        int? asideAt = null;
        try
        {
            yield return Wait.Frame;
            if (!holder.Exists() || request != holder.NewestRequest)
                yield break;
            if (paintedFirst && holder.Owner.ActiveSelf)
            {
                holder.Owner.SetActive(false);
                asideAt = holder.Owner.ActiveSettings;
            }

            Load(path, holder, isAsync: true);
        }
        finally
        {
            _loadStack.Remove(path);
        }

        if (asideAt is { } aside)
            yield return Wait.For(ShowOncePainted(holder, aside));
    }

    /// <summary>
    /// A loaded holder stays aside while the window paints what it draws, and shows in the frame after: the frame in
    /// which it first showed waited for that painting, as a room's items did on a card (10-80 ms each under load).
    /// The holder is put aside rather than its renderers hidden, so that it is foreseen as it will show; it comes
    /// back whatever was loaded into it meanwhile, as a later load finds it aside and leaves it so. One that was shown
    /// or hidden by another meanwhile, such as a room's item taken up to be moved, stays as that left it.
    /// </summary>
    private static IEnumerator<Wait> ShowOncePainted(AnimControl holder, int asideAt)
    {
        yield return Wait.For(holder.Stage.PaintAhead([holder.Owner]));
        if (holder.Exists() && holder.Owner.ActiveSettings == asideAt)
            holder.Owner.SetActive(true);
    }
}
