using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.Actions;

/// <summary>The sound and the one-shot animation with which a cell is marked. Either may be missing.</summary>
/// <param name="Sound">The name of the sound.</param>
/// <param name="Animation">The name of a field effect, or the full path of an animal's.</param>
internal readonly record struct CellEffect(string? Sound, string? Animation = null)
{
    public SceneObject Spawn(FarmCollider cell)
    {
        var (farm, animation) = (cell.ParentFarm, Animation ?? "");
        var effect = cell is Animal
            ? EffFarm.InstantiateOnAnimal(animation, cell.Owner, farm.Owner, farm.Grid.FieldAdjustRatio,
                playsOnce: true)
            : EffFarm.Instantiate(animation, cell.Owner, farm.Owner, farm.Grid.FieldAdjustRatio, playsOnce: true);
        return effect.Owner;
    }
}
