using Wendra.Game.Avatar;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Photo;

/// <summary>
/// A whole-screen look at an avatar, or at two side by side, each with a list of what it wears. A tap anywhere
/// closes it. It shows what it was last given, so its owner hands it every change.
/// </summary>
public sealed class AvatarPreview : SlidePopup
{
    private const float FigureScale = 0.5f;
    private const float PairScale = 0.36f;
    private const string Separator = "：";

    private static readonly ItemTab Wardrobe = ItemTabs.Of(WarehouseKind.Avatar)!;

    private readonly List<(UserStatus User, UserWearAvatar Wear)> avatars = [];
    private (UserStatus User, UserWearAvatar Wear)? single;

    protected override PopupShape Shape => new(Width: 0.9f, Height: 0.86f) { HidesStatusBar = true };

    /// <summary>The user and the worn set that the preview of one avatar shows.</summary>
    public void setInfo(UserStatus user, UserWearAvatar wear) => single = (user, Copy(wear));

    /// <summary>Shows the avatar last given.</summary>
    public void Show()
    {
        if (single is not { } one)
            return;
        avatars.Clear();
        avatars.Add(one);
        Open();
    }

    /// <summary>Shows two avatars, the first on the left.</summary>
    public void Show((UserStatus, UserWearAvatar) left, (UserStatus, UserWearAvatar) right)
    {
        avatars.Clear();
        avatars.AddRange([left, right]);
        Open();
    }

    /// <summary>The names of what a set wears, a line for each category from the wardrobe's first tab on.</summary>
    public static IEnumerable<string> WornLines(UserWearAvatar wear) => Wardrobe.SubTabs.Skip(1)
        .SelectMany(sub => wear.itemIds.Select(GameData.getMasterAvatarData)
            .Where(part => part.id != -1 && (int)part.category == sub.Category)
            .Select(part => sub.Name + Separator + part.name));

    protected override void InitView(GuiView view)
    {
        view.Fill("null").Named("PreviewClose").OnTap("back", Hide);
        var width = 1f / avatars.Count;
        foreach (var (index, (user, wear)) in avatars.Index())
        {
            var half = view.Nearer().Part(view.Size * new Vector2(width, 0.86f), ((index + 0.5) * width, 0.54));
            var plate = half.Picture("parts_014", (0.27, 0.5)).Sized(0.46f * half.Width, 0.94f * half.Height);
            plate.Tinted(CommonFunc.getSexBGColor(user.sex));
            var figure = half.Nearer().Over(plate);
            var scale = avatars.Count == 1 ? FigureScale : PairScale;
            AvatarEdit.Instantiate(figure, wear, Place.At(0.5, 0.03), scale).animControl.Resume();
            var lines = string.Join('\n', WornLines(wear));
            half.Nearer().Text(lines, avatars.Count == 1 ? 36 : 28, (0.55, 0.95), Anchor.UpperLeft)
                .ShrunkToFit(0.42f * half.Width);
        }

        view.Nearer(2).CloseButton(Place.At(0.5, 0.07), Hide);
    }

    private static UserWearAvatar Copy(UserWearAvatar wear) =>
        new() { itemIds = [.. wear.itemIds], seriesIds = [.. wear.seriesIds], hash = wear.hash };
}
