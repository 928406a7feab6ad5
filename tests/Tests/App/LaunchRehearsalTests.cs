using System.Runtime.Loader;
using Wendra.Engine.Web;
using Wendra.Game;

namespace Wendra.Tests.App;

/// <summary>
/// What the launch sets up on a worker while the emblem shows, where no game runs. A fault there would end the
/// reading ahead unseen, or leave a type that can never be set up again.
/// </summary>
public sealed class LaunchRehearsalTests
{
    [Fact]
    public Task A_page_is_laid_out_without_a_running_game() => Task.Run(WebView.Rehearse);

    [Fact]
    public Task The_games_tables_are_filled_without_a_running_game() => Task.Run(() =>
    {
        // Loaded afresh, none of the game's types has been set up by another test yet.
        var context = new AssemblyLoadContext(nameof(LaunchRehearsalTests), isCollectible: true);
        try
        {
            var game = context.LoadFromAssemblyPath(typeof(GameStart).Assembly.Location);
            game.GetType(typeof(GameStart).FullName!)!.GetMethod(nameof(GameStart.Rehearse))!.Invoke(null, null);
        }
        finally
        {
            context.Unload();
        }
    });
}
