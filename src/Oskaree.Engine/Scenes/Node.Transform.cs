namespace Oskaree.Engine.Scenes;

// Space is left-handed: x right, y up, z away from the viewer. Angles are in degrees.
public sealed partial class Node
{
    private Matrix4x4 worldMatrix;
    private bool worldMatrixIsStale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Vector3.One;

    /// <summary>The local rotation as <see cref="Euler"/> angles. They read back as they were set, also beyond 360.</summary>
    public Vector3 LocalEuler
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    /// <summary>The local turn in the picture plane, anticlockwise.</summary>
    public float Angle
    {
        get => LocalEuler.Z;
        set => LocalEuler = LocalEuler.WithZ(value);
    }

    public Quaternion LocalRotation
    {
        get => LocalEuler == Vector3.Zero ? Quaternion.Identity : Euler.ToRotation(LocalEuler);
        set => LocalEuler = Euler.FromRotation(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The world rotation as angles from 0 to 360.</summary>
    public Vector3 EulerAngles
    {
        get => Euler.FromRotation(Rotation);
        set => Rotation = Euler.ToRotation(value);
    }

    /// <summary>
    /// The product of the scales from the root down; exact unless a turned child has an unevenly scaled parent.
    /// </summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Local to world, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldMatrixIsStale)
                RebuildWorldMatrix();
            return ref worldMatrix;
        }
    }

    /// <summary>Sets the local position; for builders.</summary>
    public Node At(float x, float y, float z = 0)
    {
        LocalPosition = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Sets an even local scale; for builders.</summary>
    public Node Scaled(float scale)
    {
        LocalScale = new Vector3(scale);
        return this;
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space. Along an axis scaled to nothing, every point is at 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(Vector3.Transform(inParent - LocalPosition, Quaternion.Conjugate(LocalRotation)), LocalScale);
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    private void RebuildWorldMatrix()
    {
        var local = Matrix4x4.CreateScale(LocalScale);
        if (LocalEuler != Vector3.Zero)
            local *= Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        worldMatrixIsStale = false;
    }

    private void InvalidateTransform()
    {
        // A child's matrix is only ever built from a fresh parent's, so under a stale node all are stale already.
        if (worldMatrixIsStale)
            return;

        worldMatrixIsStale = true;
        foreach (var child in children)
            child.InvalidateTransform();
    }

    private WorldPose CaptureWorldPose() => new(Position, Rotation, WorldScale);

    private void RestoreWorldPose(WorldPose pose)
    {
        Position = pose.Position;
        Rotation = pose.Rotation;
        LocalScale = Divide(pose.Scale, Parent?.WorldScale ?? Vector3.One);
    }

    private readonly record struct WorldPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
