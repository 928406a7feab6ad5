namespace Wendra.Game.Data.Player;

/// <summary>Every list that a batch of farm actions may change, as it stood when the snapshot was made.</summary>
public sealed class FarmSnapshot
{
    private readonly AppUserData _store;
    private readonly List<UserHaveCrop> _haveCrops = [];
    private readonly List<UserHaveObject> _haveObjects = [];
    private readonly List<UserItem> _items = [];
    private readonly List<UserHaveCage> _haveCages = [];
    private readonly List<UserHaveAnimal> _haveAnimals = [];

    public FarmSnapshot(AppUserData store)
    {
        this._store = store;
        Fields.CopyFrom(store.Field);
        Crops.CopyFrom(store.PutCrop);
        Objects.CopyFrom(store.PutObject);
        _haveCrops.CopyFrom(store.HaveCrop);
        _haveObjects.CopyFrom(store.HaveObject);
        _items.CopyFrom(store.Item);
        store.BackupPutCage(Cages);
        store.BackupPutAnimal(Animals);
        store.BackupHaveCage(_haveCages);
        store.BackupHaveAnimal(_haveAnimals);
    }

    // What stood on the farm, for comparing with a newer answer.
    public List<UserField> Fields { get; } = [];
    public List<UserPutCrop> Crops { get; } = [];
    public List<UserPutObject> Objects { get; } = [];
    public List<UserPutCage> Cages { get; } = [];
    public List<UserPutAnimal> Animals { get; } = [];

    /// <summary>Puts every list back. The snapshot stays as it is and can be restored again.</summary>
    public void Restore()
    {
        _store.Field.CopyFrom(Fields);
        _store.PutCrop.CopyFrom(Crops);
        _store.PutObject.CopyFrom(Objects);
        _store.HaveCrop.CopyFrom(_haveCrops);
        _store.HaveObject.CopyFrom(_haveObjects);
        _store.Item.CopyFrom(_items);
        _store.StorePutCage(Cages);
        _store.StorePutAnimal(Animals);
        _store.StoreHaveCage(_haveCages);
        _store.StoreHaveAnimal(_haveAnimals);
    }
}
