namespace Wendra.LocalServer.Stock;

/// <summary>A player's warehouse and purse.</summary>
public sealed class Inventory
{
    /// <summary>Warehouse extensions do not cover support items, so their shelf is large from the start.</summary>
    public const int SupportItemSlots = 999;

    private readonly World world;
    private readonly Player player;
    private readonly Dictionary<(ItemKind Kind, int Id), Possession> slots;

    internal Inventory(World world, Player player)
    {
        this.world = world;
        this.player = player;
        slots = world.Db.Where<Possession>($"player_id = {player.Id}").ToDictionary(slot => (slot.Kind, slot.ItemId));
    }

    /// <summary>The filled slots of one kind of goods, all ranks together, by id.</summary>
    public IEnumerable<Possession> Shelf(ItemKind kind) =>
        slots.Values.Where(slot => slot.Kind.Shelf() == kind.Shelf()).OrderBy(slot => slot.ItemId);

    public int Count(ItemKind kind, int id) => slots.GetValueOrDefault((kind, id))?.Count ?? 0;

    public bool IsLocked(ItemKind kind, int id) => slots.GetValueOrDefault((kind, id))?.Locked ?? false;

    /// <summary>Locks a holding against sale, or frees it, and tells whether it is locked now.</summary>
    public bool ToggleLock(ItemKind kind, int id, int notOwnedCode)
    {
        Refusal.If(!slots.TryGetValue((kind, id), out var slot), notOwnedCode);
        slot!.Locked = !slot.Locked;
        return slot.Locked;
    }

    /// <summary>Whether the goods fit in the warehouse. Money and the like always do.</summary>
    public bool HasRoom(ItemKind kind, int id, int count)
    {
        if (kind is ItemKind.Money or ItemKind.Gold or ItemKind.GoldChip or ItemKind.Field or ItemKind.ResortFarm)
            return true;
        var held = Count(kind, id);
        var capacity = kind == ItemKind.Item ? SupportItemSlots : player.WarehouseCapacity;
        return (long)held + count <= Rules.MaxItemCount && (held > 0 || Shelf(kind).Count() < capacity);
    }

    public void Give(Goods goods) => Give(goods.ItemKind, goods.ItemId, goods.ItemNum);

    /// <summary>Grants anything, even into a full warehouse, so that no reward is lost.</summary>
    public void Give(ItemKind kind, int id, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        switch (kind)
        {
            case ItemKind.Money:
                player.Money += count;
                break;
            case ItemKind.Gold:
                player.Gold += count;
                break;
            case ItemKind.GoldChip:
                player.GoldChips += count;
                break;
            case ItemKind.Field:
                player.FieldSteps += count;
                break;
            case ItemKind.ResortFarm:
                player.HasResort = true;
                break;
            default:
                SetCount(kind, id, (int)Math.Min((long)Count(kind, id) + count, Rules.MaxItemCount));
                break;
        }
    }

    /// <summary>Takes goods out of the warehouse, or refuses the call with <paramref name="shortCode"/>.</summary>
    public void Take(ItemKind kind, int id, int count, int shortCode)
    {
        Refusal.If(count < 0, ResultCode.Error);
        Refusal.If(Count(kind, id) < count, shortCode);
        SetCount(kind, id, Count(kind, id) - count);
    }

    private void SetCount(ItemKind kind, int id, int count)
    {
        if (count == 0)
        {
            if (slots.Remove((kind, id), out var emptied))
                world.Db.Remove(emptied);
            return;
        }

        if (!slots.TryGetValue((kind, id), out var slot))
            slots[(kind, id)] = slot = world.Db.Add(new Possession { PlayerId = player.Id, Kind = kind, ItemId = id });
        slot.Count = count;
        slot.UpdatedAt = world.Now;
    }
}
