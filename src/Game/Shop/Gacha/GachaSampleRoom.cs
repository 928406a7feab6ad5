using Wendra.Game.Data.Gacha;
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>One piece of a sample room: an interior item in a slot of its category.</summary>
public sealed record SamplePiece(InteriorCategory Category, int Slot, int ItemId);

/// <summary>A gacha of room items shows, in place of its picture, a little room furnished with its prizes.</summary>
public sealed class GachaSampleRoom
{
    /// <summary>The panel's planes that the room's depths fill; what lies over the room stands beyond.</summary>
    public const int SampleSteps = 260;

    private const int RowSlots = 8;
    private const float SampleScale = 0.45f;

    /// <summary>The room's height as a share of the screen's; the panel above it is 0.70208.</summary>
    private const float SampleHeightShare = 0.59272f;

    /// <summary>The pieces of every sample set, as the last answer listed them.</summary>
    public List<RoomSamplePiece> Samples { get; } = [];

    /// <summary>
    /// The pieces of a sample set that a room can show, in the list's order. A row's piece names its slot; one whose
    /// slot lies outside the row, or whose item is unknown or of no room category, is left out.
    /// </summary>
    public static List<SamplePiece> SamplePieces(int interiorSampleId, IEnumerable<RoomSamplePiece> list) =>
    [
        .. list.Where(entry => entry.Id == interiorSampleId)
            .Select(entry => new SamplePiece(GameData.Masters.GetMasterInteriorData(entry.ItemId).Category, entry.X,
                entry.ItemId))
            .Where(piece => piece.Category switch
            {
                InteriorCategory.Ceiling or InteriorCategory.Floor or InteriorCategory.Wall =>
                    piece.Slot is >= 0 and < RowSlots,
                InteriorCategory.Frame or InteriorCategory.FloorPattern or InteriorCategory.WallPattern => true,
                _ => false,
            }),
    ];

    /// <summary>The interior items that the gacha's sample room stands on, none for a gacha without one.</summary>
    public List<int> ItemsOf(GachaInfo gacha) => gacha.InteriorSampleId >= 0
        ? Samples.Where(entry => entry.Id == gacha.InteriorSampleId).Select(entry => entry.ItemId).ToList()
        : [];

    /// <summary>Builds the room of the gacha's sample set atop the panel, under the sheet framing it.</summary>
    public void Show(GuiView top, GachaInfo gacha)
    {
        var size = new Vector2(top.Width, ScreenLayout.ScreenSize.Y * SampleHeightShare);
        var anchor = top.Nearer().Picture("null", Place.Center.Plus(0, (top.Height - size.Y) / 2))
            .Named("interiorTopListBase");
        var parentTopSample = new SceneObject("topSample", anchor.Owner) { Layer = top.Layer };
        var slot = 0.125f * size.X;
        foreach (var piece in SamplePieces(gacha.InteriorSampleId, Samples))
        {
            var at = piece.Category switch
            {
                InteriorCategory.Frame => Vector2.Zero,
                InteriorCategory.WallPattern => new Vector2(0, 0.1125f * size.Y),
                InteriorCategory.FloorPattern => new Vector2(0, -0.3875f * size.Y),
                InteriorCategory.Floor => new Vector2((piece.Slot - RowSlots / 2) * slot, -0.5f * size.Y),
                _ => new Vector2((piece.Slot - RowSlots / 2) * slot, 0.5f * size.Y),
            };
            var depth = InteriorDepths.CalcDepth(InteriorDepths.DepthOf(piece.Category, piece.Slot));
            var holder = FigureObjects.CreateInteriorObject(anchor.Owner.Position, at, depth * 100 * GuiView.DepthStep,
                SampleScale * ScreenLayout.GuiScale, parentTopSample, $"{piece.Category}Obj_{piece.Slot}", top.Layer);
            FigureObjects.SetInteriorObjectCore(holder, piece.ItemId, piece.Category, isAsync: false);
        }

        var sheet = top.Nearer(SampleSteps).Picture("parts_171", Place.At(0.5, 0), Anchor.LowerCenter);
        var scale = top.Width / sheet.Width;
        sheet.Scaled(scale, scale * 1.02f).Aligned(Anchor.LowerCenter, top.Point(Place.At(0.5, 0)))
            .Named("interiorSheet");
    }
}
