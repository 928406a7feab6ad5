namespace Wendra.Game.Farm.Scenery;

/// <summary>Makes the layers of the ground and the sky, which draw in world units.</summary>
internal static class SceneryPart
{
    /// <summary>The wind of an ordinary day; none when the player has switched farm animations off.</summary>
    public static float Breeze => AppFunc.getGameData().m_animationSetting.animationFlag == 0 ? 0 : 1;

    public static SceneObject Add(SceneObject model, string name, float depth, Renderer renderer, float y = 0)
    {
        var part = new SceneObject(name, model) { Position = new Vector3(0, y, depth) };
        part.Add(renderer);
        return part;
    }
}
