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
        _store = store;
        var farm = store.Farm;
        Fields.CopyFrom(farm.Field);
        Crops.CopyFrom(farm.PutCrop);
        Objects.CopyFrom(farm.PutObject);
        Cages.CopyFrom(farm.PutCage);
        Animals.CopyFrom(farm.PutAnimal);
        _haveCrops.CopyFrom(store.HaveCrop);
        _haveObjects.CopyFrom(store.HaveObject);
        _items.CopyFrom(store.Item);
        _haveCages.CopyFrom(store.HaveCage);
        _haveAnimals.CopyFrom(store.HaveAnimal);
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
        var farm = _store.Farm;
        farm.Field.CopyFrom(Fields);
        farm.PutCrop.CopyFrom(Crops);
        farm.PutObject.CopyFrom(Objects);
        farm.PutCage.CopyFrom(Cages);
        farm.StorePutAnimal(Animals);
        _store.HaveCrop.CopyFrom(_haveCrops);
        _store.HaveObject.CopyFrom(_haveObjects);
        _store.Item.CopyFrom(_items);
        _store.HaveCage.CopyFrom(_haveCages);
        _store.HaveAnimal.CopyFrom(_haveAnimals);
    }
}
