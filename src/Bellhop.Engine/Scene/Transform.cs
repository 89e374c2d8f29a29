using System.Numerics;

namespace Bellhop.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. +X is right, +Y up, +Z forward;
/// Euler angles are degrees applied Z first, then X, then Y (roll, pitch, yaw).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private long _worldStamp = -1;
    private Matrix4x4 _worldToLocal;
    private bool _invertible;
    private long _inverseStamp = -1;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value == _localPosition) return;
            _localPosition = value;
            MarkChanged(ChangeStamp.Next());
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (value == _localRotation) return;
            _localRotation = value;
            MarkChanged(ChangeStamp.Next());
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale) return;
            _localScale = value;
            MarkChanged(ChangeStamp.Next());
        }
    }

    /// <summary>
    /// The <see cref="ChangeStamp"/> of the last change that moved this transform in the world: its own pose or parent,
    /// or an ancestor's. A change stamps the whole subtree at once, so reading it costs nothing however deep the
    /// transform lies; what moves every frame (characters, flying bills) has small subtrees.
    /// </summary>
    public long Changed { get; private set; } = ChangeStamp.Next();

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Worked out again only after a change of this transform or an ancestor (its <see cref="Changed"/> stamp moved).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldStamp != Changed)
            {
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _worldStamp = Changed;
            }

            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => ToEulerDegrees(Rotation);
        set => Rotation = FromEulerDegrees(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => ToEulerDegrees(LocalRotation);
        set => LocalRotation = FromEulerDegrees(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public int SiblingIndex
    {
        get => Parent is null ? SceneObject.RootIndex : Parent._children.IndexOf(this);
        set
        {
            if (Parent is null)
            {
                SceneObject.SetRootIndex(value);
                return;
            }

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    // The inverse is kept while the transform holds still: a walking character's parent is inverted once, not per step.
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        if (_inverseStamp != Changed)
        {
            _invertible = Matrix4x4.Invert(LocalToWorld, out _worldToLocal);
            _inverseStamp = Changed;
        }

        return _invertible ? Vector3.Transform(worldPoint, _worldToLocal) : worldPoint - Position;
    }

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>Turns the forward axis toward a world point, keeping +Y up.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        var direction = worldPoint - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(direction);
    }

    /// <summary>The rotation whose forward axis points along <paramref name="direction"/>, with +Y up and no roll.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return Quaternion.Identity;
        direction = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(direction.X, direction.Z);
        var pitch = -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == name) return child;
        }

        return null;
    }

    /// <summary>Moves this transform under a new parent (or to the root of its own scene), keeping its world pose by default.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this) throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant.");
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var scene = SceneObject.Scene;
        if (Parent is null) SceneObject.DetachFromScene();
        else Parent._children.Remove(this);

        Parent = parent;
        MarkChanged(ChangeStamp.Next());
        if (parent is null) SceneObject.AttachToScene(scene);
        else parent._children.Add(this);

        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }

        SceneObject.OnParentChanged();
    }

    internal void AttachChild(Transform child)
    {
        child.Parent = this;
        child.MarkChanged(ChangeStamp.Next());
        _children.Add(child);
    }

    internal void DetachChild(Transform child) => _children.Remove(child);

    private void MarkChanged(long stamp)
    {
        Changed = stamp;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkChanged(stamp);
    }

    public static Quaternion FromEulerDegrees(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(ToRadians(degrees.Y), ToRadians(degrees.X), ToRadians(degrees.Z));

    public static Vector3 ToEulerDegrees(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var sinPitch = Math.Clamp(-m.M32, -1f, 1f);
        float pitch = MathF.Asin(sinPitch), yaw, roll;
        if (MathF.Abs(sinPitch) < 0.99999f)
        {
            yaw = MathF.Atan2(m.M31, m.M33);
            roll = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            yaw = MathF.Atan2(-m.M13, m.M11);
            roll = 0f;
        }

        return new Vector3(NormalizeDegrees(pitch), NormalizeDegrees(yaw), NormalizeDegrees(roll));
    }

    private static float ToRadians(float degrees) => degrees * (MathF.PI / 180f);

    private static float NormalizeDegrees(float radians)
    {
        var degrees = radians * (180f / MathF.PI) % 360f;
        if (degrees < 0f) degrees += 360f;
        return degrees >= 359.9995f ? 0f : degrees;
    }

    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-9f ? value : value / by;
}
