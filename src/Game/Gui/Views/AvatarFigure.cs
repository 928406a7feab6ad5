using Wendra.Art.Avatars;

namespace Wendra.Game.Gui.Views;

/// <summary>
/// A player's whole avatar on a panel tinted with their sex: the decoration worn behind, the picture of the worn set,
/// and the decoration worn in front. A layer without a worn decoration stays empty.
/// </summary>
/// <remarks>
/// The picture of the worn set is square and spans the sheet's height. On a panel of another shape it stands in the
/// middle as large as fits, not stretched, and the decorations, drawn on that sheet, stand at its scale: the figure
/// wears the same clothes on every panel as on the clothes screen.
/// </remarks>
public sealed class AvatarFigure
{
    private readonly Gui3DTextureBase _panel;
    private readonly AnimControl _back;
    private readonly AnimControl _front;

    private AvatarFigure(GuiView view, Gui3DTextureBase panel, string blank)
    {
        this._panel = panel;
        var figure = view.Over(panel);
        var side = MathF.Min(panel.Width, panel.Height);
        var decoration = side / AvatarCanvas.Size.Y;
        _back = Holder(figure.Nearer(), decoration, "FigureBack");
        Face = figure.Nearer(2).Picture(blank, Place.Center).Sized(side, side);
        _front = Holder(figure.Nearer(3), decoration, "FigureFront");
    }

    /// <summary>The picture of the worn set, blank until it has arrived.</summary>
    public Gui3DTextureBase Face { get; }

    /// <summary>Builds an empty figure over the panel.</summary>
    public static AvatarFigure Add(GuiView view, Gui3DTextureBase panel, string blank = "null") =>
        new(view, panel, blank);

    /// <summary>Dresses the figure in a user's worn set.</summary>
    public void Show(int userId, Gender sex, UserWearAvatar worn)
    {
        _panel.Tinted(SceneObjects.GetSexBackgroundColor(sex));
        Face.SetUserAvatarTexture(userId, worn.Hash, TextureSizeKind.M, sex);
        Dress(worn);
    }

    /// <summary>Puts on the decorations alone, where the picture of the worn set is already there.</summary>
    public void Dress(UserWearAvatar worn)
    {
        FigureObjects.SetAvatarObject(_back, worn.ItemIds, AvatarCategory.Back);
        FigureObjects.SetAvatarObject(_front, worn.ItemIds, AvatarCategory.Front);
    }

    private static AnimControl Holder(GuiView view, float scale, string name)
    {
        var holder = AnimControl.Create();
        view.Put(holder.Owner, Place.Center).Scale *= scale;
        holder.Owner.Name = name;
        return holder;
    }
}

/// <summary>The figure built and dressed at once.</summary>
public static class AvatarFigures
{
    public static void AddFigure(
        this GuiView view, Gui3DTextureBase panel, int userId, Gender sex, UserWearAvatar worn) =>
        AvatarFigure.Add(view, panel).Show(userId, sex, worn);
}
