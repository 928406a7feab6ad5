using Wendra.Protocol;

namespace Wendra.LocalServer.Stock;

/// <summary>A player's warehouse and purse.</summary>
public sealed class Inventory
{
    /// <summary>Warehouse extensions do not cover support items, so their shelf is large from the start.</summary>
    public const int SupportItemSlots = 999;

    private readonly World _world;
    private readonly Player _player;
    private readonly Dictionary<(ItemKind Kind, int Id), Possession> _slots;

    internal Inventory(World world, Player player)
    {
        this._world = world;
        this._player = player;
        _slots = world.Db.Where<Possession>($"player_id = {player.Id}").ToDictionary(slot => (slot.Kind, slot.ItemId));
    }

    /// <summary>The filled slots of one kind of goods, all ranks together, by id.</summary>
    public IEnumerable<Possession> Shelf(ItemKind kind) =>
        _slots.Values.Where(slot => slot.Kind.Unranked() == kind.Unranked()).OrderBy(slot => slot.ItemId);

    public int Count(ItemKind kind, int id) => _slots.GetValueOrDefault((kind, id))?.Count ?? 0;

    public bool IsLocked(ItemKind kind, int id) => _slots.GetValueOrDefault((kind, id))?.Locked ?? false;

    /// <summary>Locks a holding against sale, or frees it, and tells whether it is locked now.</summary>
    public bool ToggleLock(ItemKind kind, int id, int notOwnedCode)
    {
        RefusalException.If(!_slots.TryGetValue((kind, id), out var slot), notOwnedCode);
        slot!.Locked = !slot.Locked;
        return slot.Locked;
    }

    /// <summary>Whether the goods fit in the warehouse. Money, gacha tickets and the like always do.</summary>
    public bool HasRoom(ItemKind kind, int id, int count)
    {
        if (kind is ItemKind.Money or ItemKind.Gold or ItemKind.GoldChip or ItemKind.Field or ItemKind.ResortFarm
            or ItemKind.GachaTicket or ItemKind.OnerousAlgt)
            return true;
        var held = Count(kind, id);
        if ((long)held + count > Rules.MaxItemCount)
            return false;
        if (held > 0)
            return true;
        var filled = Shelf(kind).Count();
        if (filled >= CapacityOf(kind))
            return false;
        ExpectFilled(kind, filled);
        return true;
    }

    /// <summary>
    /// Whether a change, such as furniture or objects taken back, has left more slots of a kind filled than the
    /// <paramref name="before"/> it began with and more than the warehouse holds: into a full warehouse a change takes
    /// back only what adds no slot. A slot that it filled within the room left rests on the others as counted now.
    /// </summary>
    public bool IsOverfilled(ItemKind kind, int before)
    {
        var filled = Shelf(kind).Count();
        if (filled <= before)
            return false;
        if (filled > CapacityOf(kind))
            return true;
        ExpectFilled(kind, filled);
        return false;
    }

    /// <summary>
    /// Tells that what the call does rests on the player's holding each of the goods, as an outfit that puts them on
    /// does: a present of the last one given beside it writes rows of its own alone.
    /// </summary>
    public void ExpectHeld(ItemKind kind, IReadOnlyCollection<int> ids) => _world.Db.Expect($"""
        SELECT COUNT(*) FROM possessions
        WHERE player_id = {_player.Id} AND kind = {kind} AND item_id IN (SELECT value FROM json_each({ids}))
        """, ids.Count);

    private int CapacityOf(ItemKind kind) => kind == ItemKind.Item ? SupportItemSlots : _player.WarehouseCapacity;

    /// <summary>
    /// Tells that what the call does rests on the slots of a kind filled as they were counted: two calls of the
    /// player's at once, each taking a slot of its own, would each find the last one free.
    /// </summary>
    private void ExpectFilled(ItemKind kind, int filled)
    {
        int[] kinds = [.. Enum.GetValues<ItemKind>()
            .Where(other => other.Unranked() == kind.Unranked()).Select(other => (int)other)];
        _world.Db.Expect($"""
            SELECT COUNT(*) FROM possessions
            WHERE player_id = {_player.Id} AND kind IN (SELECT value FROM json_each({kinds}))
            """, filled);
    }

    public void Give(Goods goods) => Give(goods.ItemKind, goods.ItemId, goods.ItemNum);

    /// <summary>Grants anything, even into a full warehouse, so that no reward is lost.</summary>
    public void Give(ItemKind kind, int id, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        switch (kind)
        {
            case ItemKind.Money:
                _player.Money += count;
                break;
            case ItemKind.Gold:
                _player.Gold += count;
                break;
            case ItemKind.GoldChip:
                _player.GoldChips += count;
                break;
            case ItemKind.Field:
                _player.FieldSteps += count;
                break;
            case ItemKind.ResortFarm:
                _player.HasResort = true;
                break;
            case ItemKind.GachaTicket or ItemKind.OnerousAlgt:
                // Tickets are paid for and lie in no warehouse slot, so none bought or won is lost to a ceiling.
                SetCount(kind, id, checked(Count(kind, id) + count));
                break;
            default:
                SetCount(kind, id, (int)Math.Min((long)Count(kind, id) + count, Rules.MaxItemCount));
                break;
        }
    }

    /// <summary>Takes goods out of the warehouse, or refuses the call with <paramref name="shortCode"/>.</summary>
    public void Take(ItemKind kind, int id, int count, int shortCode)
    {
        RefusalException.If(count < 0, ResultCodes.Error);
        RefusalException.If(Count(kind, id) < count, shortCode);
        SetCount(kind, id, Count(kind, id) - count);
    }

    private void SetCount(ItemKind kind, int id, int count)
    {
        if (count == 0)
        {
            if (_slots.Remove((kind, id), out var emptied))
                _world.Db.Remove(emptied);
            return;
        }

        if (!_slots.TryGetValue((kind, id), out var slot))
            _slots[(kind, id)] = slot = _world.Db.Add(new Possession { PlayerId = _player.Id, Kind = kind, ItemId =
                id });
        slot.Count = count;
        slot.UpdatedAt = _world.Now;
    }
}
