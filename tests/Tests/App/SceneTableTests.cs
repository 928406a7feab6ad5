/*
 * Reads the public string constants of SceneName by reflection and asks the stage of a bare game
 * whether it has each, so a constant added later is checked without touching this test.
 */
using System.Reflection;

namespace Wendra.Tests.App;

public sealed class SceneTableTests
{
    [Fact]
    public void Every_scene_that_a_way_can_name_opens_rather_than_saying_it_is_in_preparation()
    {
        using var game = TestGame.Bare();
        var names = typeof(SceneName).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!);
        Assert.All(names, name => Assert.True(game.Stage.Scenes.Has(name), name));
    }
}
