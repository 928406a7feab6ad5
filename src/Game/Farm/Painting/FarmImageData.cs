/*
 * Fills farm pictures with looping clips, which a shared cache keeps by name so that cells showing
 * the same thing share one. ReadAhead starts the reading on workers; Paint later takes a clip from
 * the cache, else from what was read ahead, else loads it on the spot. Soil and icons bypass this
 * path and ask AnimControl or EffFarm for their animation.
 */
using Wendra.Art.Items;
using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.Painting;

/// <summary>Paints the farm with animations. Each is loaded once and shared by all cells that show it.</summary>
internal sealed class FarmImageData : IFarmPainter
{
    /// <summary>Frames between the loops of neighbouring cells, so that a field does not sway in step.</summary>
    private const int Stagger = 37;

    public static FarmImageData Painter { get; } = new();

    public string NameTag => "";

    public void ReadAhead(MainFarmBase farm, IEnumerable<ItemLook> looks) => farm.Grid.Ahead.Read(looks);

    public void Paint(FarmObjectImage picture, ItemLook look)
    {
        // The clip is sought before a control is added, so a picture whose file is missing is left
        // untouched.
        if (LoadRecycleAnim(picture.ParentMainFarm, look) is not { } clip)
            return;
        var control = ControlOf(picture);
        control.Load(clip);
        // At stage frame 100 with a clip of 40 frames, field 3 gets (100 + 111) % 40 = 11 and
        // field 4 gets 248 % 40 = 8.
        control.LoopPlay((int)((picture.Stage.Frame + picture.FieldId * Stagger) % clip.FrameCount));
    }

    /// <summary>The soil's animation never plays: its frame is the water level.</summary>
    public void PaintSoil(FarmObjectImage picture, bool special)
    {
        var control = ControlOf(picture);
        control.Load(special ? PathDefine.AprefabEffectField2 : PathDefine.AprefabEffectField);
        control.CommonRateTime = 0;
    }

    public SceneObject MakeIcon(CellIcon icon, SceneObject cell, MainFarmBase farm)
    {
        var control = icon.AnimalPath is { } path
            ? EffFarm.InstantiateOnAnimal(path, cell, farm.Owner, farm.Grid.FieldAdjustRatio, playsOnce: false)
            : EffFarm.Instantiate(icon.Name, cell, farm.Owner, farm.Grid.FieldAdjustRatio, playsOnce: false);
        return control.Owner;
    }

    private static AnimControl ControlOf(FarmObjectImage picture) =>
        picture.Owner.Get<AnimControl>() ?? picture.Owner.Add<AnimControl>();

    private static AnimationClip? LoadRecycleAnim(MainFarmBase farm, ItemLook look)
    {
        // Take hands a clip over once and forgets it, so it has to go into the cache for the next
        // cell.
        if (!GameData.Recycle.HasAnimation(look.Name))
            GameData.Recycle.AddAnimation(look.Name, farm.Grid.Ahead.Take(look.Name) ?? Load(look));
        return GameData.Recycle.Animation(look.Name);
    }

    private static AnimationClip? Load(ItemLook look)
    {
        if (look.IsBuiltIn)
            return Assets.Animation(ItemPaths.BuiltInAnimation(look.Folder, look.Name));
        var path = PicturePaths.CachePath(ItemPaths.AnimationFile(look.Folder, look.Name));
        DebugLog.Info("_cacheAnimationLoad : " + path);
        var clip = AnimationsAhead.ReadFile(path, out var reason);
        if (clip is null)
            DebugLog.Error("error : " + reason + ":" + path);
        return clip;
    }
}
