namespace Wendra.Game.Gui.Views;

/// <summary>
/// A player's whole avatar on a panel tinted with their sex: the decoration worn behind, the picture of the worn set,
/// and the decoration worn in front. A layer without a worn decoration stays empty.
/// </summary>
public sealed class AvatarFigure
{
    private readonly Gui3DTextureBase _panel;
    private readonly AnimControl _back;
    private readonly AnimControl _front;

    private AvatarFigure(GuiView view, Gui3DTextureBase panel, float decoration, string blank)
    {
        this._panel = panel;
        var figure = view.Over(panel);
        _back = Holder(figure.Nearer(), decoration, "FigureBack");
        Face = figure.Nearer(2).Fill(blank);
        _front = Holder(figure.Nearer(3), decoration, "FigureFront");
    }

    /// <summary>The picture of the worn set, blank until it has arrived.</summary>
    public Gui3DTextureBase Face { get; }

    /// <summary>Builds an empty figure over the panel, its decorations scaled by that share of the GUI scale.</summary>
    public static AvatarFigure Add(GuiView view, Gui3DTextureBase panel, float decoration, string blank = "null") =>
        new(view, panel, decoration, blank);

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

    private static AnimControl Holder(GuiView view, float decoration, string name)
    {
        var holder = AnimControl.Create();
        view.Put(holder.Owner, Place.Center).Scale *= decoration * ScreenLayout.GuiScale;
        holder.Owner.Name = name;
        return holder;
    }
}

/// <summary>The figure built and dressed at once.</summary>
public static class AvatarFigures
{
    public static void AddFigure(
        this GuiView view, Gui3DTextureBase panel, int userId, Gender sex, UserWearAvatar worn, float decoration) =>
        AvatarFigure.Add(view, panel, decoration).Show(userId, sex, worn);
}
