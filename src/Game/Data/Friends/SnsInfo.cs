using Wendra.Protocol.Players;

namespace Wendra.Game.Data.Friends;

/// <summary>The texts that the share pop-up shows and posts.</summary>
public sealed class SnsInfo
{
    public string Description { get; set; } = "";
    public string PostText { get; set; } = "";

    public void Take(ShareTexts? texts) => (Description, PostText) = (texts?.Description ?? "", texts?.PostText ?? "");

    public void Clear() => Description = PostText = "";
}
