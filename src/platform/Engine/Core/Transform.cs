namespace Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. World values are cached and
/// recomputed only after the transform or one of its parents changed.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    [SerializeField] private Vector3 localPositionValue;
    [SerializeField] private Quaternion localRotationValue = Quaternion.Identity;
    [SerializeField] private Vector3 localScaleValue = Vector3.One;

    private Transform? parentTransform;
    private readonly List<Transform> children = new();
    private bool worldDirty = true;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;

    /// <summary>Registered static colliders on this object; when non-zero, a world change is reported to physics.</summary>
    internal int physicsWatchers;

    /// <summary>Told when a watched transform's world pose goes from clean to changed.</summary>
    internal static Action<Transform>? physicsMoved;

    /// <summary>The renderer filed in the static render grid from this transform; told of the first world change.</summary>
    internal MeshRenderer? filedRenderer;

    /// <summary>Counts changes; renderers and physics compare it to skip unchanged transforms.</summary>
    public int version { get; private set; }

    /// <summary>The parent transform, or null at the scene root. Setting it is <see cref="SetParent(Transform?)"/>: the world pose is kept.</summary>
    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    /// <summary>The topmost transform above this one (itself when it has no parent).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    /// <summary>The number of direct children.</summary>
    public int childCount => children.Count;

    /// <summary>The direct child at <paramref name="index"/>, in sibling order (0 is first, and drawn first in UI).</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> is not below <see cref="childCount"/>.</exception>
    public Transform GetChild(int index) => children[index];

    internal List<Transform> ChildrenView => children;

    /// <summary>The position relative to the parent, in the parent's units (world units at the root).</summary>
    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = value;
            MarkDirty();
        }
    }

    /// <summary>The rotation relative to the parent; stored normalised.</summary>
    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            localRotationValue = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    /// <summary>The scale relative to the parent (1 is unscaled, per axis).</summary>
    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            MarkDirty();
        }
    }

    /// <summary>
    /// <see cref="localRotation"/> as Euler angles in degrees (applied Z, then X, then Y). Reading gives one of the equal
    /// angle sets, each in 0 to 360, so a value written may read back different: keep your own angle if you animate it.
    /// </summary>
    public Vector3 localEulerAngles
    {
        get => QuaternionExtensions.ToEuler(localRotationValue);
        set => localRotation = Quaternion.Euler(value);
    }

    /// <summary>The world rotation as Euler angles in degrees (applied Z, then X, then Y); read back in 0 to 360, as <see cref="localEulerAngles"/>.</summary>
    public Vector3 eulerAngles
    {
        get => QuaternionExtensions.ToEuler(rotation);
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The world position. Reading is cached until this transform or a parent changes; writing converts into the parent's space.</summary>
    public Vector3 position
    {
        get
        {
            EnsureWorld();
            return localToWorld.Translation;
        }
        set
        {
            localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
        }
    }

    /// <summary>The world rotation (the parents' rotations combined with <see cref="localRotation"/>); writing converts into the parent's space.</summary>
    public Quaternion rotation
    {
        get
        {
            EnsureWorld();
            return worldRotation;
        }
        set
        {
            localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
        }
    }

    /// <summary>The world scale as the product of the local scales up the hierarchy, per axis; rotations between levels are ignored, hence "lossy". Read only.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = localScaleValue;
            for (var p = parentTransform; p is not null; p = p.parentTransform) s *= p.localScaleValue;
            return s;
        }
    }

    /// <summary>Row-vector matrix (System.Numerics convention): world = local * parent.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="localToWorldMatrix"/>: takes a world point into this transform's local space. Computed on each read.</summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    /// <summary>The world direction of the local +Z axis (unit length). Setting it turns the transform to face that way with world up as up.</summary>
    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quaternion.LookRotation(value);
    }

    /// <summary>The world direction of the local +X axis (unit length).</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>The world direction of the local +Y axis (unit length).</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Sets the world rotation, then the world position, in one call.</summary>
    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        rotation = rot;
        position = pos;
    }

    /// <summary>Sets the local position and rotation in one call (one change notification instead of two).</summary>
    public void SetLocalPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        localPositionValue = pos;
        localRotationValue = Quaternion.Normalize(rot);
        MarkDirty();
    }

    /// <summary>Takes <paramref name="p"/> from this transform's local space to world space (position, rotation and scale applied).</summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    /// <summary>Takes the world point <paramref name="p"/> into this transform's local space; the inverse of <see cref="TransformPoint"/>.</summary>
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);

    /// <summary>Rotates the local direction <paramref name="d"/> into world space; scale is not applied, so length is kept.</summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    /// <summary>Rotates the world direction <paramref name="d"/> into local space; the inverse of <see cref="TransformDirection"/>.</summary>
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    /// <summary>Takes the local vector <paramref name="v"/> to world space with rotation and scale but without translation.</summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    /// <summary>Moves the transform by <paramref name="translation"/>: along its own axes (<see cref="Space.Self"/>, the default) or the world axes.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        position += relativeTo == Space.World ? translation : TransformDirection(translation);
    }

    /// <summary>Turns the transform by Euler angles in degrees (applied Z, then X, then Y), about its own axes (<see cref="Space.Self"/>, the default) or the world axes.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = localRotationValue * q;
        else rotation = q * rotation;
    }

    /// <summary>Turns the transform by <paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/> degrees; see <see cref="Rotate(Vector3, Space)"/>.</summary>
    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Turns the transform so that <see cref="forward"/> points at <paramref name="worldPosition"/>, with world +Y as up. Does nothing when the point is at the transform's own position.</summary>
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    /// <summary>Turns the transform so that <see cref="forward"/> points at <paramref name="worldPosition"/> and its up is as close to <paramref name="worldUp"/> as it can be. Does nothing when the point is at the transform's own position.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        if (dir.LengthSquared() > 1e-12f) rotation = Quaternion.LookRotation(dir, worldUp);
    }

    /// <summary>Turns the transform so that <see cref="forward"/> points at <paramref name="target"/>'s world position, with world +Y as up.</summary>
    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Moves this transform under <paramref name="newParent"/> (or to the scene root for null), keeping its world position, rotation and scale; see <see cref="SetParent(Transform?, bool)"/>.</summary>
    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local pose.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parentTransform) return;
        for (var p = newParent; p is not null; p = p.parentTransform)
        {
            if (p == this) throw new InvalidOperationException("A transform cannot be parented to one of its own children.");
        }
        BeforeParentChange(worldPositionStays);
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var go = gameObject;
        if (parentTransform is not null) parentTransform.children.Remove(this);
        else go.sceneRef?.RemoveRoot(go);
        parentTransform = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            if (go.sceneRef != newParent.gameObject.sceneRef) go.SetSceneRecursive(newParent.gameObject.scene);
        }
        else
        {
            (go.sceneRef ?? SceneManager.TargetSceneForNewObjects()).AddRoot(go);
        }
        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScaleValue = new Vector3(
                parentScale.X != 0 ? worldScale.X / parentScale.X : 0,
                parentScale.Y != 0 ? worldScale.Y / parentScale.Y : 0,
                parentScale.Z != 0 ? worldScale.Z / parentScale.Z : 0);
            localRotationValue = newParent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            MarkDirty();
            localPositionValue = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
        }
        MarkDirty();
        OnParentChanged();
        var parentActive = newParent is null || newParent.gameObject.activeInHierarchy;
        go.UpdateActiveInHierarchy(parentActive && go.activeSelf);
    }

    /// <summary>Told before the parent changes; UI transforms remember their anchored position when the local pose is kept.</summary>
    internal virtual void BeforeParentChange(bool worldPositionStays)
    {
    }

    /// <summary>Told after the parent changed; UI transforms rebuild their layout.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>The position among its siblings (or among the scene's root objects), 0 being first.</summary>
    public int GetSiblingIndex()
    {
        if (parentTransform is not null) return parentTransform.children.IndexOf(this);
        return gameObject.sceneRef?.RootIndexOf(gameObject) ?? 0;
    }

    /// <summary>Moves the transform to <paramref name="index"/> among its siblings, clamped to the valid range; UI siblings draw and take pointer hits in this order (later ones on top).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null)
        {
            gameObject.sceneRef?.MoveRoot(gameObject, index);
            return;
        }
        var list = parentTransform.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnSiblingOrderChanged();
    }

    /// <summary>Moves the transform before all its siblings (drawn first, so under them in UI).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the transform after all its siblings (drawn last, so on top in UI).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Told after the order among siblings changed; UI draws in sibling order.</summary>
    protected virtual void OnSiblingOrderChanged()
    {
    }

    /// <summary>Finds a descendant by a slash-separated path of child names, e.g. "Body/Arm/Hand".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in current.children)
            {
                if (c.name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when <paramref name="other"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>Moves every child to the scene root, keeping their world poses.</summary>
    public void DetachChildren()
    {
        for (var i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    /// <summary>Enumerates the direct children in sibling order, over a copy taken at the call: children may be re-parented or destroyed inside the loop.</summary>
    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Copies the pose from the transform this one replaces (a plain transform becoming a UI transform).</summary>
    internal virtual void TakeOver(Transform old)
    {
        localPositionValue = old.localPositionValue;
        localRotationValue = old.localRotationValue;
        localScaleValue = old.localScaleValue;
        parentTransform = old.parentTransform;
        if (parentTransform is not null)
        {
            var i = parentTransform.children.IndexOf(old);
            parentTransform.children[i] = this;
        }
        foreach (var c in old.children)
        {
            children.Add(c);
            c.parentTransform = this;
        }
        old.children.Clear();
        MarkDirty();
    }

    internal void DetachFromParentForDestroy()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
    }

    internal void AttachChildForClone(Transform child)
    {
        child.parentTransform = this;
        children.Add(child);
    }

    /// <summary>Marks the cached world pose of this transform and its descendants as stale and bumps <see cref="version"/>; call after changing a stored local value without going through a property.</summary>
    protected void MarkDirty()
    {
        version++;
        // A dirty transform's descendants are dirty already.
        if (worldDirty) return;
        worldDirty = true;
        if (physicsWatchers > 0) physicsMoved?.Invoke(this);
        if (filedRenderer is not null) RenderWorld.FiledMoved(this);
        for (var i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void EnsureWorld()
    {
        if (!worldDirty) return;
        var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) * Matrix4x4.CreateTranslation(localPositionValue);
        if (parentTransform is null)
        {
            localToWorld = local;
            worldRotation = localRotationValue;
        }
        else
        {
            localToWorld = local * parentTransform.localToWorldMatrix;
            worldRotation = Quaternion.Normalize(parentTransform.rotation * localRotationValue);
        }
        worldDirty = false;
    }
}
