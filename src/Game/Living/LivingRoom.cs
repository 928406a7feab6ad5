using Wendra.Game.Menu.Settings;

namespace Wendra.Game.Living;

/// <summary>
/// The couple's room behind the chat, with the two partners standing in it while they are there. The settings'
/// interior switch turns its wallpaper white.
/// </summary>
public sealed class LivingRoom : GuiScreen
{
    private const float FigureHeight = 0.5f;

    private readonly Figure[] figures = new Figure[2];
    private GuiView? figureArea;
    private GUI3DTextureBase? whiteSheet;

    /// <summary>Where the two figures stand in landscape, as fractions of the screen.</summary>
    private static readonly Place[] Stands = [Place.At(0.125, 0.16), Place.At(0.875, 0.16)];

    protected override (int Layer, float Depth) Plane => (LayerName.Default, 30);

    /// <summary>Which partner stands left and right, and whether each is drawn.</summary>
    public void setInfo(Figure left, Figure right)
    {
        (figures[0], figures[1]) = (left, right);
        Refresh();
    }

    public void setCurtainWhiteRender(bool white) => whiteSheet?.Shown = white;

    protected override void InitView(GuiView view)
    {
        view.Root.Name = IWhiteBackdrop.ObjectName;
        view.Root.Add(new Backdrop(this));
        view.Fill("bg_living");
        whiteSheet = view.Nearer().Fill("bg_living_white").ShownIf(GameData.m_interiorWhiteBGSetting.viewFlag != 0);
        figureArea = view.Nearer(2).Group("Figures");
        view.Bind(DrawFigures);
    }

    private void DrawFigures()
    {
        if (figureArea is null)
            return;
        figureArea.Clear();
        if (CommonFunc.isPortrait())
            return;
        var side = FigureHeight * figureArea.Height;
        foreach (var (index, figure) in figures.Index().Where(entry => entry.Item.Present && entry.Item.UserId > 0))
        {
            figureArea.Picture("parts_shadow", Stands[index]).Sized(0.6f * side, 0.12f * side);
            figureArea.Nearer().Part(new(side, side), Stands[index], Anchor.LowerCenter).Fill("null")
                .Named($"Figure{index}")
                .setUserAvatarTexture(figure.UserId, figure.Hash, TextureSizeKind.M, figure.Sex);
        }
    }

    /// <summary>A partner who may stand in the room, and whether they are there.</summary>
    public readonly record struct Figure(int UserId, SexEnum Sex, string Hash, bool Present);

    /// <summary>Lets the settings find the room by its object's name.</summary>
    private sealed class Backdrop(LivingRoom room) : Component, IWhiteBackdrop
    {
        public void setCurtainWhiteRender(bool white) => room.setCurtainWhiteRender(white);
    }
}
