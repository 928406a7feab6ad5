using Wendra.Protocol.Couples;

namespace Wendra.Game.Data.Couples;

/// <summary>What the couple's chat reads from a message beyond what it carries.</summary>
public static class ChatLines
{
    extension(ChatLine line)
    {
        /// <summary>Who removed the message, if anyone did.</summary>
        public BoardStateKind State => (BoardStateKind)line.Status;
    }
}
