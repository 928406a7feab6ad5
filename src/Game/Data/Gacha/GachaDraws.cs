using Wendra.Protocol.Gacha;

namespace Wendra.Game.Data.Gacha;

/// <summary>What the client reads off a drawn prize.</summary>
public static class GachaDraws
{
    extension(DrawnPrize prize)
    {
        /// <summary>The kind of the prize's item.</summary>
        public ItemKind Kind => (ItemKind)prize.ItemKind;
    }
}
