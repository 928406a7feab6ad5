namespace Wendra.Game.Data.Player;

// Farm objects owned and placed.
public sealed partial class AppUserData
{
    public List<UserHaveObject> m_haveObject { get; } = [];
    public List<UserPutObject> m_putObject { get; } = [];

    /// <summary>The live record, or one with id -1 when the object is not owned.</summary>
    public UserHaveObject getHaveObject(int objectId) => m_haveObject.Owned(objectId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int getHaveObjectNum() => m_haveObject.Slots();

    public bool checkObjectNum(int objId) => m_haveObject.CountOf(objId) > 0;

    public bool checkObjectActionNeedInte(int objId) => m_user.inte >= GameData.getMasterObjectData(objId).needInte;

    public bool SubObject(int objId, int subNum) => checkObjectNum(objId) && m_haveObject.Take(objId, subNum);

    public bool AddObject(int objId, int addNum) =>
        m_haveObject.Put(objId, addNum, inMaster: GameData.getMasterObjectData(objId).id != MissingId);

    /// <summary>Whether the warehouse can take a placed object back.</summary>
    public bool checkRemoveObject(int id, int cap)
    {
        bool fits = m_haveObject.HasRoomFor(id, cap);
        DebugLog.Info($"remove obj({id}) : {fits}");
        return fits;
    }

    /// <summary>The live object anchored on that cell, or an all-zero record.</summary>
    public UserPutObject getPutObjectFieldId(int fieldId) => m_putObject.At(fieldId) ?? new UserPutObject();

    public bool checkFieldObject(int fieldId) => m_putObject.At(fieldId) is not null;
}
