namespace Wendra.Tests.App;

/// <summary>The games that the shell's tests start from.</summary>
internal static class ShellGames
{
    /// <summary>A player who has come through the title into an empty scene.</summary>
    internal static TestGame SignedIn(int hp = 100)
    {
        var game = new TestGame();
        game.Stage.Scenes.Register(SceneName.MainFarm, Shell.Loading.HideLoading);
        game.InstallPlayer();
        game.Server.Setup.Edit(player => player.Hp = hp);
        game.EnterFarm();
        return game;
    }
}
