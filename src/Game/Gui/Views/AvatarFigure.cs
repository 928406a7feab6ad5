namespace Wendra.Game.Gui.Views;

/// <summary>A player's whole avatar on a panel, with the decorations worn behind and in front of it.</summary>
public static class AvatarFigure
{
    /// <summary>
    /// Tints the panel with the user's sex and stands the worn set on it: the back decoration, the set's picture and
    /// the front decoration, each scaled by the given share of the GUI scale. A missing decoration leaves its layer
    /// empty.
    /// </summary>
    public static void AddFigure(
        this GuiView view, GUI3DTextureBase panel, int userId, SexEnum sex, UserWearAvatar worn, float decoration)
    {
        var figure = view.Over(panel.Tinted(CommonFunc.getSexBGColor(sex)));
        var back = figure.Nearer().Put(AnimControl.Create().Owner, Place.Center);
        figure.Nearer(2).Fill("null").setUserAvatarTexture(userId, worn.hash, TextureSizeKind.M, sex);
        var front = figure.Nearer(3).Put(AnimControl.Create().Owner, Place.Center);
        (SceneObject Holder, AvatarCategoryEnum Category)[] layers =
            [(back, AvatarCategoryEnum.Back), (front, AvatarCategoryEnum.Front)];
        foreach (var (holder, category) in layers)
        {
            holder.Scale *= decoration * CommonFunc.ScaleGUI;
            CommonFunc.setAvatarObject(holder.Get<AnimControl>()!, worn.itemIds, category);
        }
    }
}
