using Wendra.Game.Download.Archives;
using static Wendra.Game.Download.Archives.CachePaths;

namespace Wendra.Game.Download;

/// <summary>Holds a screen back until the files of the items that it is about to show are in the cache.</summary>
public static class DownloadGate
{
    /// <summary>
    /// What a routine yields, or hands to <see cref="Component.After"/>, before it builds its view. With nothing
    /// missing it is over at once; when the player is sent to the title instead, it never is. The tutorial fetches
    /// nothing, as its pictures are built in.
    /// </summary>
    public static Wait For(
        IEnumerable<int>? objects = null, IEnumerable<int>? avatars = null, IEnumerable<int>? interiors = null) =>
        Wait.For(Fetch(
        [
            .. (objects ?? []).Select(id => (DataKind.Object, id, FileCategory.Animation)),
            .. (avatars ?? []).Select(id => (DataKind.Avatar, id, AvatarFile(id))),
            .. (interiors ?? []).Select(id => (DataKind.Interior, id, FileCategory.Animation)),
        ]));

    private static FileCategory AvatarFile(int id) =>
        GameData.Masters.GetMasterAvatarData(id).Category is AvatarCategory.Front or AvatarCategory.Back
            ? FileCategory.Animation
            : FileCategory.Middle;

    private static IEnumerator<Wait> Fetch(List<(DataKind Kind, int Id, FileCategory File)> needs)
    {
        if (Player.InTutorial)
            yield break;

        // There is one download list, so gates take turns.
        var controller = DownloadController.Instance;
        yield return Wait.While(() => controller.IsDownload);
        controller.ClearCheckResourceId();
        foreach (var (kind, id, file) in needs)
        {
            if (controller.SetCheckResourceData(kind, id, file))
                DebugLog.Info($"Resource Check Entry : {kind.ToString().ToLowerInvariant()}({id})");
        }
        if (controller.CheckResourceData.Count == 0)
            yield break;

        // The request raises the loading overlay; a screen that had it up already takes it down itself.
        var wasLoading = Shell.Loading.LoadAndServerObject.ActiveSelf;
        var abandoned = false;
        yield return Wait.For(controller.StartRoutine(controller.GetDownloadData(completed => abandoned = !completed)));
        yield return Wait.While(() => abandoned);
        if (!wasLoading)
            Shell.Loading.HideLoading();
    }
}
