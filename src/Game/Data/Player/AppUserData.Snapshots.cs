namespace Wendra.Game.Data.Player;

// Copies of the farm's lists, for rolling a batch of actions back. No record is ever shared with a copy.
public sealed partial class AppUserData
{
    public void BackupHaveAnimal(List<UserHaveAnimal> list) => list.CopyFrom(HaveAnimal);

    public void BackupPutAnimal(List<UserPutAnimal> list) => list.CopyFrom(PutAnimal);

    public void BackupHaveCage(List<UserHaveCage> list) => list.CopyFrom(HaveCage);

    public void BackupPutCage(List<UserPutCage> list) => list.CopyFrom(PutCage);

    public void StoreHaveAnimal(List<UserHaveAnimal> list) => HaveAnimal.CopyFrom(list);

    public void StorePutAnimal(List<UserPutAnimal> list)
    {
        PutAnimal.CopyFrom(list);
        // Lifted animals are back in their pen now; keeping them would copy them into the next pen that moves.
        _escapeAnimal.Clear();
    }

    public void StoreHaveCage(List<UserHaveCage> list) => HaveCage.CopyFrom(list);

    public void StorePutCage(List<UserPutCage> list) => PutCage.CopyFrom(list);
}
