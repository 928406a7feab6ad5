using Wendra.Tests.Journeys.Board;
using Wendra.Tests.Journeys.Friend;
using Wendra.Tests.Journeys.Home;

namespace Wendra.Tests.Journeys.Avatar;

/// <summary>The player's figure on the panels of the pages that show it whole.</summary>
public sealed class FigureJourney
{
    /// <summary>
    /// The profile's and the board's panels are taller than the figure's square picture: the picture stands in the
    /// middle unstretched, and the scenery worn behind stands at its scale, its whole height, as on the clothes screen.
    /// </summary>
    [Theory]
    [InlineData("profile")]
    [InlineData("board")]
    public void A_figure_and_its_scenery_stand_unstretched_at_one_scale_on_a_taller_panel(string page)
    {
        using var game = TestGame.AtFarm(UserCardJourney.WearMeadow);
        if (page == "profile")
            ProfileJourney.OpenOwnProfile(game);
        else
            BoardShortcuts.OpenOwnBoard(game);
        game.WaitUntil(() => game.Stage.Look().Quads.ToArray().Any(UserCardJourney.IsScenery));
        game.Play(1);
        game.Screenshot($"figure-{page}");

        var quads = game.Stage.Look().Quads.ToArray();
        var face = Assert.Single(quads, quad => quad.Texture.Name.Contains("avatar/l/", StringComparison.Ordinal))
            .Bounds;
        var scenery = UserCardJourney.SceneryBounds(quads);
        Assert.Equal(face.Width, face.Height, 1);
        Assert.Equal(face.Height, scenery.Height, 1);
        Assert.Equal(face.Center.X, scenery.Center.X, 1);
        Assert.Equal(face.Center.Y, scenery.Center.Y, 1);
    }
}
