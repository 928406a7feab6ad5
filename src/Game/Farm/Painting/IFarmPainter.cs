namespace Wendra.Game.Farm.Painting;

/// <summary>Fills the pictures of the farm, either with animations or with stills.</summary>
internal interface IFarmPainter
{
    /// <summary>The painter that the player's animation setting asks for.</summary>
    static IFarmPainter Current =>
        GameData.Settings.AnimationSetting.AnimationFlag == 1 ? FarmImageData.Painter : FarmNoneAnimation.Painter;

    /// <summary>Marks the names of the pictures that this painter fills.</summary>
    string NameTag { get; }

    /// <summary>Starts reading what the farm will show, as soon as its lists are in.</summary>
    void ReadAhead(MainFarmBase farm, IEnumerable<ItemLook> looks);

    /// <summary>Shows a thing on a picture. One whose file is missing leaves the picture as it was.</summary>
    void Paint(FarmObjectImage picture, ItemLook look);

    /// <summary>Shows dry plowed soil: the plain kind, or the special one that brand crops grow in.</summary>
    void PaintSoil(FarmObjectImage picture, bool special);

    SceneObject MakeIcon(CellIcon icon, SceneObject cell, MainFarmBase farm);
}
