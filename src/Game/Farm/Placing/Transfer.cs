namespace Wendra.Game.Farm.Placing;

/// <summary>Where a pen or an animal stood when the player began to rearrange, and where it stands now.</summary>
public sealed class Transfer(int fieldId, bool reversal)
{
    public int PrevFieldId { get; } = fieldId;
    public bool PrevReversal { get; } = reversal;
    public int FixFieldId { get; private set; } = fieldId;
    public bool FixReversal { get; private set; } = reversal;

    public bool HasChanged => (PrevFieldId, PrevReversal) != (FixFieldId, FixReversal);

    public static void Move(List<Transfer>? transfers, int from, int to) => At(transfers, from)?.FixFieldId = to;

    public static void Turn(List<Transfer>? transfers, int at, bool turned) => At(transfers, at)?.FixReversal = turned;

    private static Transfer? At(List<Transfer>? transfers, int at) => transfers?.Find(item => item.FixFieldId == at);
}
