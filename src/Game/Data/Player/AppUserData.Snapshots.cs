namespace Wendra.Game.Data.Player;

// Copies of the farm's lists, for rolling a batch of actions back. No record is ever shared with a copy.
public sealed partial class AppUserData
{
    public void BackupHaveAnimal(List<UserHaveAnimal> list) => list.CopyFrom(m_have_animal);

    public void BackupPutAnimal(List<UserPutAnimal> list) => list.CopyFrom(m_put_animal);

    public void BackupHaveCage(List<UserHaveCage> list) => list.CopyFrom(m_have_cage);

    public void BackupPutCage(List<UserPutCage> list) => list.CopyFrom(m_put_cage);

    public void StoreHaveAnimal(List<UserHaveAnimal> list) => m_have_animal.CopyFrom(list);

    public void StorePutAnimal(List<UserPutAnimal> list)
    {
        m_put_animal.CopyFrom(list);
        // Lifted animals are back in their pen now; keeping them would copy them into the next pen that moves.
        m_escape_animal.Clear();
    }

    public void StoreHaveCage(List<UserHaveCage> list) => m_have_cage.CopyFrom(list);

    public void StorePutCage(List<UserPutCage> list) => m_put_cage.CopyFrom(list);
}
