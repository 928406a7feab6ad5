namespace Wendra.Game.Friend.Requests;

/// <summary>A step of a friendship that one of the request pop-ups has just settled with the server.</summary>
public enum RequestStep
{
    Sent,
    Withdrawn,
    Accepted,
    Refused,
    Ended,
}

/// <summary>A scene whose screens send, withdraw and answer friend requests, and end friendships.</summary>
public interface IRequestHost
{
    /// <summary>The scene object under which the pop-ups hang.</summary>
    SceneObject Owner { get; }

    /// <summary>The scene that a refusal loads afresh, or null to stay.</summary>
    string? ReloadScene { get; }

    /// <summary>Shows the relation to the other player as it now stands, after the toast.</summary>
    void AfterRequest(RequestStep step);
}
