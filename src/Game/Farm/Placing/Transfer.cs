namespace Wendra.Game.Farm.Placing;

/// <summary>Where a pen or an animal stood when the player began to rearrange, and where it stands now.</summary>
public sealed class Transfer(int fieldId, bool reversal)
{
    public int prevFieldId { get; } = fieldId;
    public bool prevReversal { get; } = reversal;
    public int fixFieldId { get; private set; } = fieldId;
    public bool fixReversal { get; private set; } = reversal;

    public bool HasChanged => (prevFieldId, prevReversal) != (fixFieldId, fixReversal);

    public static void Move(List<Transfer>? transfers, int from, int to) => At(transfers, from)?.fixFieldId = to;

    public static void Turn(List<Transfer>? transfers, int at, bool turned) => At(transfers, at)?.fixReversal = turned;

    private static Transfer? At(List<Transfer>? transfers, int at) => transfers?.Find(item => item.fixFieldId == at);
}
