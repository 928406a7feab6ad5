namespace Wendra.Game.Data.Player;

/// <summary>Every list that a batch of farm actions may change, as it stood when the snapshot was made.</summary>
public sealed class FarmSnapshot
{
    private readonly AppUserData store;
    private readonly List<UserHaveCrop> haveCrops = [];
    private readonly List<UserHaveObject> haveObjects = [];
    private readonly List<UserItem> items = [];
    private readonly List<UserHaveCage> haveCages = [];
    private readonly List<UserHaveAnimal> haveAnimals = [];

    public FarmSnapshot(AppUserData store)
    {
        this.store = store;
        Fields.CopyFrom(store.m_field);
        Crops.CopyFrom(store.m_putCrop);
        Objects.CopyFrom(store.m_putObject);
        haveCrops.CopyFrom(store.m_haveCrop);
        haveObjects.CopyFrom(store.m_haveObject);
        items.CopyFrom(store.m_item);
        store.BackupPutCage(Cages);
        store.BackupPutAnimal(Animals);
        store.BackupHaveCage(haveCages);
        store.BackupHaveAnimal(haveAnimals);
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
        store.m_field.CopyFrom(Fields);
        store.m_putCrop.CopyFrom(Crops);
        store.m_putObject.CopyFrom(Objects);
        store.m_haveCrop.CopyFrom(haveCrops);
        store.m_haveObject.CopyFrom(haveObjects);
        store.m_item.CopyFrom(items);
        store.StorePutCage(Cages);
        store.StorePutAnimal(Animals);
        store.StoreHaveCage(haveCages);
        store.StoreHaveAnimal(haveAnimals);
    }
}
