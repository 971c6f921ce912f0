namespace Oskaree.Core.Saves;

/// <summary>The design chosen for a built decoration item. Rooms and items count from 1, designs from 0.</summary>
[StoredAs("Brenvale.GameEngine.Common.ItemUnlockInfo")]
public sealed class ItemUnlockInfo
{
    public int roomID;
    public int itemID;
    public int selectIndex;
}

[StoredAs("PositionInfo")]
public sealed class PositionInfo
{
    public float x;
    public float y;
    public float z;

    public static PositionInfo From(Vector3 position) => new() { x = position.X, y = position.Y, z = position.Z };

    public Vector3 ToVector() => new(x, y, z);
}

[StoredAs("RotationInfo")]
public sealed class RotationInfo
{
    public float x;
    public float y;
    public float z;
    public float w;

    public static RotationInfo From(Quaternion turn) => new() { x = turn.X, y = turn.Y, z = turn.Z, w = turn.W };

    public Quaternion ToQuaternion() => new(x, y, z, w);
}

/// <summary>The last server version that the version check has seen, so that an update is offered only once.</summary>
[StoredAs("VersionInfo")]
public sealed class VersionInfo
{
    public int Version = -1;
}
