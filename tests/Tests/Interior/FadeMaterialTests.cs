/*
 * Checks a fade of 30 equal steps over renderers that were registered beforehand, including one
 * listed twice, one destroyed after listing and a null.
 */
using Wendra.Game.Interior;

namespace Wendra.Tests.Interior;

public sealed class FadeMaterialTests
{
    [Fact]
    public void A_fade_reaches_its_end_on_the_thirtieth_step_and_skips_what_is_gone()
    {
        using var game = TestGame.Bare();
        var fade = new FadeMaterial();
        var kept = new SceneObject("kept").Add<QuadRenderer>();
        var gone = new SceneObject("gone").Add<QuadRenderer>();
        fade.AddMaterialList(kept);
        fade.AddMaterialList(kept);
        fade.AddMaterialList(gone);
        fade.AddMaterialList(null);
        // Destroyed after being added, so the fade still holds it and has to pass over it while
        // updating.
        gone.Owner.Destroy();

        fade.Start(toClear: false);
        for (var step = 0; step < 29; step++)
            fade.Update();
        Assert.Equal(29f / 30, kept.Alpha, 4);
        fade.Update();
        Assert.Equal((1f, false), (kept.Alpha, fade.IsAppearing));
        // Starting again counts from the first step, now downwards from full, so a single update
        // takes off one thirtieth.
        fade.Start(toClear: true);
        fade.Update();
        Assert.Equal(29f / 30, kept.Alpha, 4);
    }
}
