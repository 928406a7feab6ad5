namespace Wendra.Art.Avatars;

/// <summary>What layering needs of a row of the avatar table, in the numbers that travel on the wire.</summary>
public sealed record AvatarPart(int Id, int Category, int Type, int Occupy, int Layer, int ExLayer, int Color)
{
    private const int NoFeature = -1;
    private const int FaceCategory = 0;
    private const int HairCategory = 4;

    /// <summary>A face, eyes, nose, mouth or hair, as opposed to something that is put on.</summary>
    public bool IsFeature => Type != NoFeature;

    /// <summary>A face gives its colour to the body.</summary>
    internal bool IsColoredFace => Category == FaceCategory && Color >= 0;

    /// <summary>Hair of a negative colour is a whole head, which leaves only the neck of the face.</summary>
    internal bool ReplacesHead => Category == HairCategory && Color < 0;

    /// <summary>Anything else of a negative colour brings a body of its own.</summary>
    internal bool ReplacesBody => Category != HairCategory && Color < 0;

    /// <summary>Whether putting this on takes the other off.</summary>
    public bool Displaces(AvatarPart worn) => Type == worn.Type && (IsFeature || (Occupy & worn.Occupy) != 0);

    /// <summary>The lowest occupy bits stand for the features, in the order of their types.</summary>
    internal bool Covers(AvatarPart other) => !IsFeature && other.IsFeature && (Occupy & (1 << other.Type)) != 0;

    internal bool Fills(AvatarSlot slot) => Layer == slot.Layer && ExLayer >= slot.SubId;
}
