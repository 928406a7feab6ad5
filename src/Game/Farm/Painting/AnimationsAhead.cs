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
    private readonly Dictionary<string, Task<AnimationClip?>> reading = [];

    /// <summary>Starts reading those that are neither held nor on their way.</summary>
    public void Read(IEnumerable<ItemLook> looks)
    {
        foreach (var look in looks)
        {
            if (look.IsBuiltIn || GameData.checkRecycleAnime(look.Name) || reading.ContainsKey(look.Name))
                continue;
            var path = StoredFiles.PathOf(CommonFunc.CachePath(ItemPaths.AnimationFile(look.Folder, look.Name)));
            reading[look.Name] = Task.Run(() => ReadFile(path));
        }
    }

    /// <summary>
    /// The clip read ahead for a name. Null when none was, or it is not read yet, or the file could not be read: the
    /// ordinary load then reads it, and tells why it cannot.
    /// </summary>
    public AnimationClip? Take(string name) =>
        reading.Remove(name, out var task) && task.IsCompletedSuccessfully ? task.Result : null;

    private static AnimationClip? ReadFile(string path)
    {
        try
        {
            return AnimationBundle.TryRead(File.ReadAllBytes(path), out var clip, out _) ? clip : null;
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            return null;
        }
    }
}
