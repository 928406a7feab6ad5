namespace Wendra.Art.Avatars;

/// <summary>One sheet of the figure: it shows a picture of a part on that layer of the avatar table.</summary>
/// <param name="Name">What the sheet is called.</param>
/// <param name="Layer">The layer of the parts that fill it.</param>
/// <param name="SubId">Which of the part's pictures; only a part with an extra layer has picture 1.</param>
public sealed record AvatarSlot(string Name, int Layer, int SubId = 0)
{
    public static AvatarSlot Body { get; } = new("body", 5);
    public static AvatarSlot Face { get; } = new("face", 0);
    public static AvatarSlot Eyes { get; } = new("eyes", 1);
    public static AvatarSlot Nose { get; } = new("nose", 2);
    public static AvatarSlot Mouth { get; } = new("mouth", 3);

    /// <summary>From the back to the front.</summary>
    public static IReadOnlyList<AvatarSlot> All { get; } =
    [
        new("wing", 55), new("hair_b", 4, 1), new("hair_ac_b", 30, 1), new("left_b", 60), new("tops_b", 10, 1),
        Body, new("socks", 20), new("shoes", 25), new("bottoms", 15), new("shoes_f", 25, 1), new("tops", 10),
        new("dress", 100), new("necklace", 35),
        Face, Eyes, Nose, Mouth, new("face_ac_b", 50, 1), new("hair_f", 4), new("face_ac", 50), new("hair_ac", 30),
        new("left", 45), new("right", 40), new("wing_f", 55, 1),
    ];
}
