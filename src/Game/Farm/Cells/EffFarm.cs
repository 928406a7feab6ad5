namespace Wendra.Game.Farm.Cells;

/// <summary>
/// Spawns the short animations and the looping status icons on farm cells. An effect hangs under the farm's root, at
/// the farm's field ratio, until the caller destroys it.
/// </summary>
public static class EffFarm
{
    private const float InFront = 40;
    private const float JustInFront = 0.00001f;
    private const float IconScale = 1.3f;

    // How far an icon sits from its cell's centre, in cell widths and heights.
    private static readonly Vector2 CropIconOffset = new(-1 / 3f);
    private static readonly Vector2 AnimalIconOffset = new(-1 / 2.5f, -1 / 1.75f);

    private static readonly string[] CropIcons =
    [
        PathDefine.AprefabEffectBirdIcon, PathDefine.AprefabEffectInsectIcon,
        PathDefine.AprefabEffectHarvestIcon, PathDefine.AprefabEffectGuardIcon,
        PathDefine.AprefabEffectManure1Icon, PathDefine.AprefabEffectDryIcon,
    ];

    /// <summary>A field effect by its name. A glint lies on the cell, not above everything on it.</summary>
    public static AnimControl Instantiate(
        string animeName, SceneObject cell, SceneObject farm, float fieldRatio, bool playsOnce, bool glints = false)
    {
        var effect = Spawn(PathDefine.Effect + animeName, cell, farm, fieldRatio, playsOnce);
        effect.Owner.Translate(0, 0, glints ? -JustInFront : -InFront);
        return CropIcons.Contains(animeName) ? AsIcon(effect, cell, CropIconOffset) : effect;
    }

    /// <summary>An animal's effect by its full path. One that loops is a status icon.</summary>
    public static AnimControl InstantiateOnAnimal(
        string path, SceneObject cell, SceneObject farm, float fieldRatio, bool playsOnce)
    {
        var effect = Spawn(path, cell, farm, fieldRatio, playsOnce);
        effect.Owner.Translate(0, 0, -InFront);
        return playsOnce ? effect : AsIcon(effect, cell, AnimalIconOffset);
    }

    private static AnimControl Spawn(string path, SceneObject cell, SceneObject farm, float fieldRatio, bool once)
    {
        var effect = AnimControl.InstantiateAnimation(path, farm);
        effect.Owner.World = cell.World with { Rotation = 0, Scale = new Vector2(fieldRatio) };
        effect.Play(timesPlay: once ? 1 : 0);
        return effect;
    }

    private static AnimControl AsIcon(AnimControl effect, SceneObject cell, Vector2 offset)
    {
        effect.Owner.Scale *= IconScale;
        effect.Owner.Translate(cell.Scale * offset);
        return effect;
    }
}
