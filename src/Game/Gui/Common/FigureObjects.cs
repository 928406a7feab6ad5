using Wendra.Art.Items;
using Wendra.Game.App.Loading;
using Key = Wendra.Game.App.CoroutineDefine.Key;

namespace Wendra.Game.Gui.Common;

// Animated avatar decorations and interior items, put on a holder.
public static class FigureObjects
{
    /// <summary>Shows the first worn part of a category (Front or Back), or nothing when none is worn.</summary>
    public static void SetAvatarObject(
        AnimControl holder, IEnumerable<int> itemIds, AvatarCategory category, bool isAsync = true)
    {
        var worn = itemIds.Select(GameData.Masters.GetMasterAvatarData)
            .FirstOrDefault(part => part.Id != -1 && part.Category == category);
        if (worn is null)
        {
            holder.DestroyAnimation();
            return;
        }

        string name = ItemPaths.AvatarName(worn.Id, subId: 0);
        if (Player.InTutorial)
            holder.Load(ItemPaths.BuiltInAnimation(ItemPaths.AvatarFolder, name));
        else
            CacheAnimations.StartCacheLoad(ItemPaths.AvatarFolder, name, holder, isAsync, Key.AvatarBackgroundObject);
    }

    /// <summary>
    /// Shows an interior item if it is of the category, else nothing. One <paramref name="paintedFirst"/> shows once
    /// the window has painted it.
    /// </summary>
    public static void SetInteriorObjectCore(
        AnimControl holder, int itemId, InteriorCategory category, bool isAsync = true, bool paintedFirst = false)
    {
        var item = GameData.Masters.GetMasterInteriorData(itemId);
        SetInteriorObject(holder, itemId, item.Id != -1 && item.Category == category, isAsync, paintedFirst);
    }

    /// <summary>Shows an interior item or, with the flag off, nothing.</summary>
    public static void SetInteriorObject(
        AnimControl holder, int itemId, bool flg, bool isAsync = true, bool paintedFirst = false)
    {
        string name = ItemPaths.InteriorName(itemId);
        if (flg)
            CacheAnimations.StartCacheLoad(ItemPaths.InteriorFolder, name, holder, isAsync, Key.Interior, paintedFirst);
        else
            holder.DestroyAnimation();
    }

    /// <summary>Makes an empty holder at an offset from a world position, nearer by a depth.</summary>
    public static AnimControl CreateInteriorObject(
        Vector3 position, Vector2 trans, float depth, float scale, SceneObject parent, string name, int layer)
    {
        var holder = new SceneObject(name) { Layer = layer, Position = position, Scale = new Vector2(scale) };
        holder.Translate(trans.X, trans.Y, -depth);
        holder.SetParent(parent);
        return holder.Add<AnimControl>();
    }
}
