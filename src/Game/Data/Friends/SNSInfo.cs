using Wendra.Protocol.Players;

namespace Wendra.Game.Data.Friends;

/// <summary>The texts that the share pop-up shows and posts.</summary>
public sealed class SNSInfo
{
    public string Description = "";
    public string PostText = "";

    public void Take(ShareTexts? texts) => (Description, PostText) = (texts?.Description ?? "", texts?.PostText ?? "");

    public void Clear() => Description = PostText = "";
}
