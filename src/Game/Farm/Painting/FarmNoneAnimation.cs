/*
 * Shows farm things as single textures, each on a child quad of its holder. Paint and PaintSoil
 * fill a picture that FarmObjectImage has made, while MakeIcon builds its own holder; all three
 * end in Show. Downloaded pictures are kept by name in GameData.Recycle, and a file not yet there
 * is read on the calling thread.
 */
using Wendra.Art.Items;

namespace Wendra.Game.Farm.Painting;

/// <summary>Paints the farm with still pictures, for players who have switched its animations off.</summary>
internal sealed class FarmNoneAnimation : IFarmPainter
{
    private const string EffectFolder = "Image/effect/tex/";

    /// <summary>How far right of and above its cell's centre an icon sits, in cell heights.</summary>
    private const float IconOffset = 1 / 2f + 1 / FarmLayout.FarmAnimalIconTransN;

    public static FarmNoneAnimation Painter { get; } = new();

    public string NameTag => "N_";

    /// <summary>A still is one small file, read as it is placed.</summary>
    public void ReadAhead(MainFarmBase farm, IEnumerable<ItemLook> looks)
    {
    }

    public void Paint(FarmObjectImage picture, ItemLook look)
    {
        var cellHeight = picture.ParentMainFarm.Grid.FieldHeight;
        // Half the texture's height would rest the picture on the cell's centre; Foot then lowers
        // it. With a texture 90 high and cells 60 high, a crop (1/6) is lifted 45 - 10 = 35 and an
        // animal (1/2) 45 - 30 = 15.
        if (TextureOf(look) is { } texture)
            Show(picture.Owner, texture, lift: texture.Height / 2 - look.Foot * cellHeight);
    }

    public void PaintSoil(FarmObjectImage picture, bool special) =>
        Show(picture.Owner, Assets.Texture(EffectFolder + (special ? "field_2_0" : "field_0")));

    public SceneObject MakeIcon(CellIcon icon, SceneObject cell, MainFarmBase farm)
    {
        // The holder hangs from the farm, not from the cell, so the cell's position and scale are
        // worked in here.
        var holder = new SceneObject(icon.Name, farm.Owner)
        {
            Position = cell.Position + (cell.Scale * IconOffset).WithZ(-FarmLayout.FarmEffectDepth),
            Scale = new Vector2(farm.Grid.FieldAdjustRatio * FarmLayout.FarmCropIconScale),
        };
        Show(holder, Assets.Texture(EffectFolder + icon.Name));
        return holder;
    }

    private static void Show(SceneObject holder, Texture texture, float lift = 0)
    {
        // The child is reused when a crop's next stage is painted, so stills do not pile up. Only
        // the child is lifted; the holder stays on its cell.
        var still = holder.FindChild("still") ?? new SceneObject("still", holder);
        var quad = still.Get<QuadRenderer>() ?? still.Add<QuadRenderer>();
        (quad.Texture, quad.Size) = (texture, texture.Size);
        still.LocalPosition = new Vector3(0, lift, 0);
    }

    private static Texture? TextureOf(ItemLook look)
    {
        var file = $"{look.Folder}M/{look.Name}";
        if (look.IsBuiltIn)
            return Assets.Texture(ItemPaths.BuiltInRoot + file);

        if (GameData.Recycle.Picture(look.Name) is { } shared)
            return shared.Tex;
        var path = PicturePaths.CachePath(file + ItemPaths.PictureExtension);
        if (UserFiles.ReadPng(path) is { } texture)
            return GameData.Recycle.AddPicture(look.Name, texture).Tex;
        DebugLog.Error("error:file_not_found :" + path);
        return null;
    }
}
