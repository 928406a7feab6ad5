namespace Wendra.Game.App;

/// <summary>The calls that the shell makes by itself, which the network layer sends; set as the game starts.</summary>
public interface IBackgroundCalls
{
    /// <summary>
    /// Tells the server that the player is back, beside whatever the screen does, unless a call is already under way.
    /// </summary>
    void ReportReturn(Action afterError);
}
