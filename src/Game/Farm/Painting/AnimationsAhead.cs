using Wendra.Art.Animations;
using Wendra.Art.Items;

namespace Wendra.Game.Farm.Painting;

/// <summary>
/// The animations of a farm that is loading, read on workers from the moment its lists are in, while the rest of it
/// is asked of the server, so that the frame that builds the farm does not read a hundred files. The farm never waits
/// for a worker: what is not read by the time it is built is read then, as it always was.
/// </summary>
internal sealed class AnimationsAhead
{
    private readonly Dictionary<string, Task<AnimationClip?>> _reading = [];

    /// <summary>
    /// Starts reading those that are neither held nor on their way. A built-in one is drawn from its pictures the first
    /// time it is asked for, which takes as long as reading a file.
    /// </summary>
    public void Read(IEnumerable<ItemLook> looks)
    {
        var builtIn = Assets.Source;
        foreach (var look in looks)
        {
            if (GameData.Recycle.HasAnimation(look.Name) || _reading.ContainsKey(look.Name))
                continue;
            if (look.IsBuiltIn)
            {
                var name = ItemPaths.BuiltInAnimation(look.Folder, look.Name);
                _reading[look.Name] = Task.Run(() => builtIn.FindAnimation(name));
                continue;
            }

            var path = PicturePaths.CachePath(ItemPaths.AnimationFile(look.Folder, look.Name));
            _reading[look.Name] = Task.Run(() => ReadFile(path, out _));
        }
    }

    /// <summary>
    /// The clip read ahead for a name. One that a worker is reading still is waited for, as it is done sooner than it
    /// would be read again. Null when none was, or its reading has not begun, or the file could not be read: the
    /// ordinary load then reads it, and tells why it cannot.
    /// </summary>
    public AnimationClip? Take(string name)
    {
        if (!_reading.Remove(name, out var task))
            return null;
        if (task.Status == TaskStatus.Running)
            ((Task)task).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        return task.IsCompletedSuccessfully ? task.Result : null;
    }

    /// <summary>The clip in a downloaded file, on any thread; null, with the reason, when it cannot be read.</summary>
    public static AnimationClip? ReadFile(string path, out string reason)
    {
        try
        {
            using var bundle = File.OpenRead(StoredFiles.PathOf(path));
            return AnimationBundle.TryRead(bundle, out var clip, out reason) ? clip : null;
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            reason = error.Message;
            return null;
        }
    }
}
