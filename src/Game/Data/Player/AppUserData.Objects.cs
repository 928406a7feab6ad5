namespace Wendra.Game.Data.Player;

// Farm objects owned and placed.
public sealed partial class AppUserData
{
    public List<UserHaveObject> HaveObject { get; } = [];
    public List<UserPutObject> PutObject { get; } = [];

    /// <summary>The live record, or one with id -1 when the object is not owned.</summary>
    public UserHaveObject GetHaveObject(int objectId) => HaveObject.Owned(objectId, MissingId);

    /// <summary>Warehouse slots taken.</summary>
    public int GetHaveObjectNum() => HaveObject.Slots();

    public bool CheckObjectNum(int objId) => HaveObject.CountOf(objId) > 0;

    public bool CheckObjectActionNeedInte(int objId) =>
        User.Inte >= GameData.Masters.GetMasterObjectData(objId).NeedInte;

    public bool SubObject(int objId, int subNum) => CheckObjectNum(objId) && HaveObject.Take(objId, subNum);

    public bool AddObject(int objId, int addNum) =>
        HaveObject.Put(objId, addNum, inMaster: GameData.Masters.GetMasterObjectData(objId).Id != MissingId);

    /// <summary>Whether the warehouse can take a placed object back.</summary>
    public bool CheckRemoveObject(int id, int cap)
    {
        bool fits = HaveObject.HasRoomFor(id, cap);
        DebugLog.Info($"remove obj({id}) : {fits}");
        return fits;
    }

    /// <summary>The live object anchored on that cell, or an all-zero record.</summary>
    public UserPutObject GetPutObjectFieldId(int fieldId) => PutObject.At(fieldId) ?? new UserPutObject();

    public bool CheckFieldObject(int fieldId) => PutObject.At(fieldId) is not null;
}
