using Wendra.Art.Items;
using static System.FormattableString;

namespace Wendra.Art.Avatars;

/// <summary>Works out which picture each slot shows for a worn set. Client and server both dress by it.</summary>
public sealed class AvatarOutfit
{
    /// <summary>The built-in folder of the bare bodies.</summary>
    public const string BodyFolder = "Image/avatar/body/";

    /// <summary>The folder of the parts' pictures, in the cache and among the built-in copies.</summary>
    public const string PartFolder = ItemPaths.AvatarFolder + "M/";

    private static readonly AvatarSlot[] FacialFeatures = [AvatarSlot.Eyes, AvatarSlot.Nose, AvatarSlot.Mouth];

    private readonly bool _neckOnly;

    /// <param name="worn">Of two parts for one slot, the earlier shows.</param>
    /// <param name="bodyColor">The colour to keep when no visible part gives one.</param>
    public AvatarOutfit(IReadOnlyList<AvatarPart> worn, int bodyColor = 0)
    {
        Visible = [.. worn.Where(part => !worn.Any(other => other.Covers(part)))];
        _neckOnly = Visible.Any(part => part.ReplacesHead);
        var colored = Visible.LastOrDefault(part => part.ReplacesBody)
            ?? Visible.LastOrDefault(part => part.IsColoredFace);
        BodyColor = colored?.Color ?? bodyColor;
    }

    /// <summary>The worn parts without the features that something covers.</summary>
    public IReadOnlyList<AvatarPart> Visible { get; }

    public int BodyColor { get; }

    /// <summary>The built-in picture of a name that <see cref="PictureName"/> gave.</summary>
    public static Texture? BuiltInPicture(string name) =>
        ArtLibrary.Shared.FindTexture(BodyFolder + name)
        ?? ArtLibrary.Shared.FindTexture(ItemPaths.BuiltInRoot + PartFolder + name);

    /// <summary>The slot's picture, without folder and extension; null when the slot is empty.</summary>
    public string? PictureName(AvatarSlot slot)
    {
        if (_neckOnly && FacialFeatures.Contains(slot))
            return null;
        if (Visible.FirstOrDefault(part => part.Fills(slot)) is not { } shown)
            return slot == AvatarSlot.Body ? Invariant($"avatar_body_{BodyColor:d2}") : null;
        return _neckOnly && slot == AvatarSlot.Face
            ? Invariant($"avatar_neck_{shown.Id:d8}_0")
            : ItemPaths.AvatarName(shown.Id, slot.SubId);
    }
}
