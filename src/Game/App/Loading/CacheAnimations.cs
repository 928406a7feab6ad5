using Wendra.Art.Animations;
using Wendra.Art.Items;

namespace Wendra.Game.App.Loading;

/// <summary>Loads downloaded animations into holders two at a time, so that a full list opens smoothly.</summary>
public sealed class CacheAnimations
{
    private const int MostLoadsAtOnce = 2;

    private readonly HashSet<string> _loadStack = [];

    /// <summary>Starts a load that a scene change cancels. A missing or damaged file empties the holder.</summary>
    public static void StartCacheLoad(
        string kindFolder, string itemName, AnimControl holder, bool isAsync, CoroutineDefine.Key key)
    {
        string path = PicturePaths.CachePath(ItemPaths.AnimationFile(kindFolder, itemName));
        if (!isAsync)
        {
            Load(path, holder, isAsync: false);
            return;
        }

        var steps = RunScope.Shared<CacheAnimations>().LoadInTurn(path, holder);
        Shell.CoroutineManager
            .SetStart(steps, CoroutineDefine.CKey.CommonFunc, key, counted: true);
    }

    private static void Load(string path, AnimControl holder, bool isAsync)
    {
        DebugLog.Info($"cache animation load{(isAsync ? " (async)" : "")} : file://{path}");
        if (AnimationBundle.Read(UserFiles.LoadBin(path)) is { } clip)
        {
            holder.Load(clip);
            return;
        }

        DebugLog.Error("error:unreadable animation:" + path);
        holder.DestroyAnimation();
    }

    private IEnumerator<Wait> LoadInTurn(string path, AnimControl holder)
    {
        var request = ++holder.NewestRequest;
        yield return Wait.Until(() => _loadStack.Count < MostLoadsAtOnce && _loadStack.Add(path));
        try
        {
            yield return Wait.Frame;
            if (holder.Exists() && request == holder.NewestRequest)
                Load(path, holder, isAsync: true);
        }
        finally
        {
            _loadStack.Remove(path);
        }
    }
}
