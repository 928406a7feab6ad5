/*
 * Composes a single clip when the type is first used and gives that same instance to every caller
 * who asks for its path, ignoring case.
 */
namespace Wendra.Art.Avatars;

/// <summary>The figure's one animation: a blank sheet for each slot, all breathing together from the feet.</summary>
public static class AvatarMotion
{
    public const string Path = "Animation/avatar/PrefabAnimation/avatar";

    private const int BreathFrames = 72;
    private const float BreathStretch = 1.012f;

    private static readonly AnimationClip Clip = Compose();

    internal static AnimationClip? FindAnimation(string path) =>
        path.Equals(Path, StringComparison.OrdinalIgnoreCase) ? Clip : null;

    private static AnimationClip Compose()
    {
        // The stretch peaks at frame 36 and is back at 1 on frame 72, so the end meets the start.
        Key[] breath = [new(0, 1, Ease.InOut), new(BreathFrames / 2, BreathStretch, Ease.InOut), new(BreathFrames, 1)];
        var feet = new AnimationNode("feet") { ScaleY = new Track(breath) };
        var height = Track.Constant(AvatarCanvas.MiddleHeight);
        Texture[] blank = [new SolidTexture("blank sheet", AvatarCanvas.Size, Color.Clear)];
        // Parent 0 is the feet node, which therefore has to stay first in the clip's list.
        var sheets = AvatarSlot.All
            .Select(slot => new AnimationNode(slot.Name) { Parent = 0, Pictures = blank, Y = height });
        return new AnimationClip("avatar", BreathFrames, [feet, .. sheets]);
    }
}
