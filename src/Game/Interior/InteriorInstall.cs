namespace Wendra.Game.Interior;

/// <summary>
/// The invisible touch quad of one slot. The room switches on those under the placed items of the edited category and
/// tells each which slot to report, so that a touch anywhere on a wide item selects it.
/// </summary>
public sealed class InteriorInstall : Component
{
    private const float FrontZ = 250;

    public InteriorManager ParentBase { get; private set; } = null!;
    public InteriorCategory Category { get; private set; }

    /// <summary>The slot that this quad covers; 0 for the frame and the patterns.</summary>
    public int Index { get; private set; }

    /// <summary>The slot reported on a touch: the first slot of the item that covers this one, else its own.</summary>
    public int BaseInteriorIndex { get; set; }

    public float Depth { get; private set; }

    /// <summary>Makes the quad of a slot, sized and placed over it, and leaves it switched off.</summary>
    public static InteriorInstall Instantiate(
        InteriorManager parent, SceneObject under, InteriorCategory category, int index)
    {
        var name = category switch
        {
            InteriorCategory.Frame => "frameInstallRangeObject",
            InteriorCategory.WallPattern => "wallPatternInstallRangeObject",
            InteriorCategory.FloorPattern => "floorPatternInstallRangeObject",
            _ =>
                $"{char.ToLowerInvariant(category.ToString()[0])}{category.ToString()[1..]}InstallRangeObjectS_{index}",
        };
        var install = new SceneObject(name, under).Add<InteriorInstall>();
        (install.ParentBase, install.Category) = (parent, category);
        (install.Index, install.BaseInteriorIndex) = (index, index);
        install.Depth = InteriorDepths.CalcDepth(InteriorDepths.DepthOf(category, index));
        install.InitView();
        install.Owner.SetActive(false);
        return install;
    }

    private void InitView()
    {
        var (w, h) = (ParentBase.View.RoomSize.X, ParentBase.View.RoomSize.Y);
        var (size, centre) = Category switch
        {
            InteriorCategory.Ceiling or InteriorCategory.Wall or InteriorCategory.Floor =>
                (new Vector2(InteriorSlots.SlotWidth * w, h),
                    new Vector2(-w / 2 + InteriorSlots.SlotWidth * w * (Index + 0.5f), 0)),
            InteriorCategory.FloorPattern => (new Vector2(w, InteriorSlots.InteriorFloorPatternY * h),
                new Vector2(0, -h / 2 + InteriorSlots.InteriorFloorPatternY * h / 2)),
            InteriorCategory.WallPattern => (new Vector2(w, InteriorSlots.InteriorWallPatternY * h),
                new Vector2(0, h / 2 - InteriorSlots.InteriorWallPatternY * h / 2)),
            _ => (new Vector2(w, h), Vector2.Zero),
        };
        var quad = Gui3DTextureBase.Instantiate(Owner, [Pictures.Get("null")], 1).Sized(size);
        quad.Owner.Layer = LayerName.Default;
        quad.Owner.LocalPosition = centre.WithZ(FrontZ - Depth);
        quad.OnTap("tap", OnTouch);
    }

    private void OnTouch() => ParentBase.InteriorGui.OnInteriorTouch(Category, BaseInteriorIndex);
}
