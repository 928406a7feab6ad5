namespace Wendra.Game.Farm.Painting;

/// <summary>The marker of the selected cell. The cells show, move and hide it.</summary>
public static class Cursor
{
    public static SceneObject Instantiate(MainFarmBase parent)
    {
        var path = PathDefine.Effect + PathDefine.AprefabEffectFieldSelect;
        var marker = AnimControl.InstantiateAnimation(path, parent.Owner).Owner;
        marker.Name = nameof(Cursor);
        marker.Scale = new Vector2(parent.Grid.FieldAdjustRatio);
        marker.SetActive(false);
        return marker;
    }
}
