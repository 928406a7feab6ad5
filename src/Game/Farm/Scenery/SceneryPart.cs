namespace Wendra.Game.Farm.Scenery;

/// <summary>Makes the layers of the ground and the sky, which draw in world units.</summary>
internal static class SceneryPart
{
    /// <summary>Further from the origin than any farm's camera goes.</summary>
    private const float FarOut = 2000;

    /// <summary>The wind of an ordinary day; none when the player has switched farm animations off.</summary>
    public static float Breeze => GameData.Settings.AnimationSetting.AnimationFlag == 0 ? 0 : 1;

    public static SceneObject Add(SceneObject model, string name, float depth, Renderer renderer, float y = 0)
    {
        var part = new SceneObject(name, model) { Position = new Vector3(0, y, depth) };
        part.Add(renderer);
        return part;
    }

    /// <summary>Stretches a picture across the whole world, between two heights.</summary>
    public static void AddBand(
        SceneObject model, Texture picture, Color tint, float depth, float bottom = -FarOut, float top = FarOut)
    {
        var band = new QuadRenderer { Texture = picture, Color = tint, Size = new Vector2(FarOut * 2, top - bottom) };
        Add(model, picture.Name, depth, band, (top + bottom) / 2);
    }
}
