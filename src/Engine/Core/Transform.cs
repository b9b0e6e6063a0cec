using System.Collections;
using System.Numerics;

namespace Tavo.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object, and its place in the tree (parent, children in
/// sibling order). World matrices are cached and recomputed only after a change here or above.
/// Rotation order of Euler angles is z, then x, then y; angles read back in [0, 360).
/// </summary>
public partial class Transform : Component, IEnumerable<Transform>
{
    private static int s_hierarchyVersion = 1;

    internal Transform? ParentInternal;
    internal List<Transform> ChildList = [];

    private protected Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _eulerHint;
    private bool _hasEulerHint;

    private protected bool _dirty = true;
    private bool _inverseDirty = true;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;

    /// <summary>Grows whenever this transform's world placement may have changed (itself or an ancestor).</summary>
    public int Version { get; private set; } = 1;

    /// <summary>
    /// Grows whenever the tree changes in a way that can change what is drawn: objects created, moved,
    /// reordered, activated or destroyed, components added or removed, behaviours enabled or disabled.
    /// </summary>
    public static int HierarchyVersion => s_hierarchyVersion;

    public Transform? Parent
    {
        get => ParentInternal;
        set => SetParent(value, true);
    }

    /// <summary>The top-most ancestor, or this transform when it has no parent.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.ParentInternal is not null)
            {
                t = t.ParentInternal;
            }
            return t;
        }
    }

    public int ChildCount => ChildList.Count;

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)ChildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {ChildList.Count} children.");
        }
        return ChildList[index];
    }

    public Vector3 LocalPosition
    {
        get
        {
            if (_dirty)
            {
                Recalculate();
            }
            return _localPosition;
        }
        set
        {
            StoreLocalPosition(value);
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            if (_dirty)
            {
                Recalculate();
            }
            return _localToWorld.Translation;
        }
        set => LocalPosition = ParentInternal is null ? value : Vector3.Transform(value, ParentInternal.WorldToLocalMatrix);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _hasEulerHint = false;
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (_dirty)
            {
                Recalculate();
            }
            return _worldRotation;
        }
        set => LocalRotation = ParentInternal is null ? value : Quaternion.Inverse(ParentInternal.Rotation) * value;
    }

    /// <summary>Local rotation as degrees in [0, 360); angles set here read back as set (normalised).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _hasEulerHint ? _eulerHint : EulerMath.ToEuler(_localRotation);
        set
        {
            _localRotation = EulerMath.ToQuaternion(value);
            _eulerHint = EulerMath.Normalize(value);
            _hasEulerHint = true;
            MarkDirty();
        }
    }

    /// <summary>World rotation as degrees in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => ParentInternal is null ? LocalEulerAngles : EulerMath.ToEuler(Rotation);
        set
        {
            if (ParentInternal is null)
            {
                LocalEulerAngles = value;
            }
            else
            {
                Rotation = EulerMath.ToQuaternion(value);
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>The scale in world space, as the product of the scales up the tree (rotation ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (_dirty)
            {
                Recalculate();
            }
            return _lossyScale;
        }
    }

    /// <summary>Maps local points to world points (row vectors: <c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_dirty)
            {
                Recalculate();
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            if (_dirty)
            {
                Recalculate();
            }
            if (_inverseDirty)
            {
                if (!Matrix4x4.Invert(_localToWorld, out _worldToLocal))
                {
                    // A zero scale somewhere above: there is no inverse; map everything to the origin.
                    _worldToLocal = new Matrix4x4();
                    _worldToLocal.M44 = 1;
                }
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Maps a vector into world space with rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    internal virtual void StoreLocalPosition(Vector3 value) => _localPosition = value;

    /// <summary>Recomputes values that depend on the parent; a RectTransform derives its local position here.</summary>
    internal virtual void ComputeLocal()
    {
    }

    internal void Recalculate()
    {
        if (!_dirty)
        {
            return;
        }
        var parent = ParentInternal;
        parent?.Recalculate();
        ComputeLocal();
        var m = Matrix4x4.CreateFromQuaternion(_localRotation);
        var s = _localScale;
        m.M11 *= s.X;
        m.M12 *= s.X;
        m.M13 *= s.X;
        m.M21 *= s.Y;
        m.M22 *= s.Y;
        m.M23 *= s.Y;
        m.M31 *= s.Z;
        m.M32 *= s.Z;
        m.M33 *= s.Z;
        m.M41 = _localPosition.X;
        m.M42 = _localPosition.Y;
        m.M43 = _localPosition.Z;
        if (parent is null)
        {
            _localToWorld = m;
            _worldRotation = _localRotation;
            _lossyScale = s;
        }
        else
        {
            _localToWorld = m * parent._localToWorld;
            _worldRotation = parent._worldRotation * _localRotation;
            _lossyScale = parent._lossyScale * s;
        }
        _dirty = false;
    }

    /// <summary>Marks this subtree for recomputation; a dirty node's descendants are dirty already.</summary>
    internal void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        _inverseDirty = true;
        Version++;
        foreach (var child in ChildList)
        {
            child.MarkDirty();
        }
    }

    internal static void HierarchyChanged() => s_hierarchyVersion++;

    internal void CopyLocalFrom(Transform source)
    {
        CopyLocalFields(source);
        CopyLayoutFrom(source);
        MarkDirty();
    }

    /// <summary>The local placement as stored, the Euler hint included, without marking anything dirty.</summary>
    private void CopyLocalFields(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        _eulerHint = source._eulerHint;
        _hasEulerHint = source._hasEulerHint;
    }

    internal virtual void CopyLayoutFrom(Transform source)
    {
    }

    public IEnumerator<Transform> GetEnumerator()
    {
        // A snapshot, so a loop may reparent or destroy the children it visits.
        var snapshot = ChildList.ToArray();
        return ((IEnumerable<Transform>)snapshot).GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
